"""Writes the gameplay scene and its prefabs (content/scenes/gameplay.yaml, content/prefabs/** but ui/), the level
table (content/levels.json) and the names of the list elements (src/Game/play/Staging.cs).

Run from anywhere: python3 tools/scenes/gameplay/build.py
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.dirname(HERE))

import importlib  # noqa: E402
import json  # noqa: E402
import yamlout  # noqa: E402
import frame  # noqa: E402
import later  # noqa: E402
import levels  # noqa: E402
import prefabs  # noqa: E402
from places2 import prefabs as far_prefabs  # noqa: E402
import staging  # noqa: E402
from places import props as place_props  # noqa: E402
import town  # noqa: E402

ROOT = os.path.abspath(os.path.join(HERE, "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")
STAGING_CS = os.path.join(ROOT, "src", "Game", "play", "Staging.cs")
HEADER = "Written by tools/scenes/gameplay/build.py: change the generator, not this file."


def write_text(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    return text


def write(path, document):
    return write_text(path, yamlout.dump(document, header=HEADER))


def levels_json():
    """The level table, one row a line, so that a flipped row is a one-line difference."""
    table = levels.as_json()
    rows = ",\n".join("  " + json.dumps(row) for row in table.pop("levels"))
    head = ",\n".join(f" {json.dumps(k)}: {json.dumps(v)}" for k, v in {"_": HEADER, **table}.items())
    return "{\n" + head + ',\n "levels": [\n' + rows + "\n ]\n}\n"


def build_level(row):
    module = importlib.import_module(row.module)
    level = module.build()
    if level["index"] != row.index:
        raise ValueError(f"{row.module}.py builds level index {level['index']}, its row in levels.py says {row.index}")
    return level


def main():
    levels.check()
    shared = (set(prefabs.PREFABS) | set(place_props.PREFABS)) & set(far_prefabs.PREFABS)
    if shared:
        raise ValueError(f"prefab files written twice: {sorted(shared)}")
    for rel, make in {**prefabs.PREFABS, **place_props.PREFABS, **far_prefabs.PREFABS}.items():
        write(os.path.join(CONTENT, "prefabs", rel), make())
    for row in levels.built():
        # The far places' modules also describe the animations of their staging.
        for rel, document in getattr(importlib.import_module(row.module), "animations", dict)().items():
            write(os.path.join(CONTENT, "animations", rel), document)
    built = [build_level(row) for row in levels.built()]
    scene = frame.assemble(built, town.build(), later.build(built))
    text = write(os.path.join(CONTENT, "scenes", "gameplay.yaml"), scene)
    write_text(os.path.join(CONTENT, "levels.json"), levels_json())
    write_text(STAGING_CS, staging.csharp(HEADER))
    print(f"gameplay.yaml: {text.count(chr(10))} lines, {len(prefabs.PREFABS)} prefabs, {len(built)} of {levels.COUNT} levels built")


if __name__ == "__main__":
    main()
