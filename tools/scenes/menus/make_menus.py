#!/usr/bin/env python3
"""Writes the splash scene, the main-menu scene and their UI prefabs into content/ from the modules beside this one.

Run from anywhere: python3 tools/scenes/menus/make_menus.py. The output is committed with this generator; edit the
generator, not the YAML.
"""

import os
import sys

sys.dont_write_bytecode = True  # leave no cache files beside the generator
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.dirname(HERE))
# The level registry (levels.py) lives with the gameplay generator; last on the path, so its prefabs.py stays hidden.
sys.path.append(os.path.join(os.path.dirname(HERE), "gameplay"))

import yamlout  # noqa: E402
import main_menu_scene  # noqa: E402
import prefabs  # noqa: E402
import splash_scene  # noqa: E402

CONTENT = os.path.normpath(os.path.join(HERE, "..", "..", "..", "content"))
GENERATED = "Written by tools/scenes/menus/make_menus.py; edit the generator, not this file."


def write(relative, document, about):
    path = os.path.join(CONTENT, relative)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(yamlout.dump(document, header=f"{about}\n{GENERATED}"))
    print("wrote", os.path.relpath(path, os.path.dirname(CONTENT)))


def main():
    for name, prefab in prefabs.all_prefabs():
        write(os.path.join("prefabs", name), prefab, f"UI prefab {name} of the menus.")
    write(os.path.join("scenes", "splash.yaml"), splash_scene.scene(),
          "The splash scene: logo, black panel, loading panel, then the main menu at 11 s.")
    write(os.path.join("scenes", "main-menu.yaml"), main_menu_scene.scene(),
          "The scene \"Main menu\": the menu and level selection over a depot yard.")


if __name__ == "__main__":
    main()
