"""Writes the gameplay scene and its prefabs: content/scenes/gameplay.yaml and content/prefabs/** (not ui/).

Run from anywhere: python3 tools/scenes/gameplay/build.py
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.dirname(HERE))

import yamlout  # noqa: E402
import frame  # noqa: E402
import later  # noqa: E402
import level0, level1, level2, level3, level4  # noqa: E402,E401
import prefabs  # noqa: E402
import town  # noqa: E402

ROOT = os.path.abspath(os.path.join(HERE, "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")
HEADER = "Written by tools/scenes/gameplay/build.py: change the generator, not this file."


def write(path, document):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    text = yamlout.dump(document, header=HEADER)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)
    return text


def main():
    for rel, make in prefabs.PREFABS.items():
        write(os.path.join(CONTENT, "prefabs", rel), make())
    levels = [m.build() for m in (level0, level1, level2, level3, level4)]
    scene = frame.assemble(levels, town.build(), later.build())
    text = write(os.path.join(CONTENT, "scenes", "gameplay.yaml"), scene)
    print(f"gameplay.yaml: {text.count(chr(10))} lines, {len(prefabs.PREFABS)} prefabs")


if __name__ == "__main__":
    main()
