"""The level registry: one row per level, in level-index order. It is the only list of levels.

build.py builds the modules of the built rows (a row not built gets a stand-in group from later.py), hud.py puts
the "not built yet" notice on the others, and build.py writes the table to content/levels.json, from which the
content, playthrough and demo tests take their rows; the level count written into src/Game/play/Staging.cs is
the number of rows.

A row:
  index    the level index (the player reads index + 1); rows stay in order, one per index
  module   the generator module that lays the level out (levelN.py, N = index)
  finish   the tag of its finish volume
  tags     the other tags its own group's volumes carry that the code tests (stops, walks, gates, cutscenes)
  voices   the "Voice1" to "Voice3" lines its route passes, as indices 0 to 2 of levelvoice
  snow     whether its route crosses the snow
  gate     whether its route opens the gate
  built    whether its module exists; a row not built yet still lists the tags it will have to carry
  saves_key  whether its finish writes the level key (the mode's last level writes none)
  next     what Next on its completion panel leads to: "level" (the next level, after the loading wait), "menu now"
           (the main menu at once) or "menu" (the main menu after the loading wait)
"""

from dataclasses import dataclass


@dataclass(frozen=True)
class Level:
    index: int
    module: str
    finish: str
    tags: tuple = ()
    voices: tuple = ()
    snow: bool = False
    gate: bool = False
    built: bool = True
    saves_key: bool = True
    next: str = "level"


def level(index, finish, tags=(), voices=(), snow=False, gate=False, built=True, saves_key=True, next="level"):
    return Level(index, f"level{index}", finish, tuple(tags), tuple(voices), snow, gate, built, saves_key, next)


LEVELS = [
    level(0, "Complete", tags=["door1", "start"], voices=[2]),
    level(1, "Complete1", tags=["Complete11", "gate"], voices=[0, 1, 2], snow=True, gate=True),
    level(2, "CompleteL2", tags=["gate"], voices=[0, 2], gate=True),
    level(3, "Complete3", tags=["snow"], voices=[1, 2], snow=True),
    level(4, "Complete4", tags=["getpstion4"], voices=[2]),
    level(5, "CompleteL5", voices=[2]),
    level(6, "complete6", voices=[2]),
    level(7, "Complete7", voices=[2]),
    level(8, "Complete8", voices=[2]),
    level(9, "Complete9", voices=[2], saves_key=False, next="menu now"),
    level(10, "Complete10", tags=["scne1", "jet", "sorag"]),
    level(11, "Completel11", tags=["scne2", "sorag"]),
    level(12, "Complete12", tags=["scne3", "snow", "sorag"], voices=[1], snow=True),
    level(13, "Complete13", tags=["sorag"]),
    level(14, "Complete14", tags=["scne4", "sorag"], next="menu"),
]

# Tags the code tests that no level carries yet; the level that comes to carry one moves it into its row.
UNPLACED_TAGS = []

COUNT = len(LEVELS)


def built():
    return [lv for lv in LEVELS if lv.built]


def not_built_indices():
    return {lv.index for lv in LEVELS if not lv.built}


def check():
    for i, lv in enumerate(LEVELS):
        if lv.index != i:
            raise ValueError(f"levels.py: row {i} has index {lv.index}; one row per index, in order")
        if lv.next not in ("level", "menu now", "menu"):
            raise ValueError(f"levels.py: level {i} has next {lv.next!r}; one of level, menu now, menu")
        if any(v not in (0, 1, 2) for v in lv.voices):
            raise ValueError(f"levels.py: level {i} lists a voice outside 0 to 2: {lv.voices}")


def ready_text():
    """The notice's line naming the levels that can be driven, as level numbers ("Levels 1 to 5 are ready...")."""
    numbers = [lv.index + 1 for lv in built()]
    runs = []
    for n in numbers:
        if runs and runs[-1][1] == n - 1:
            runs[-1][1] = n
        else:
            runs.append([n, n])
    parts = [f"{a}" if a == b else f"{a} to {b}" for a, b in runs]
    if not parts:
        return "No level is ready to drive yet."
    names = parts[0] if len(parts) == 1 else ", ".join(parts[:-1]) + " and " + parts[-1]
    word = "Level" if len(numbers) == 1 else "Levels"
    verb = "is" if len(numbers) == 1 else "are"
    return f"{word} {names} {verb} ready to drive."


def as_json():
    """The table as content/levels.json holds it: the count and one object per row."""
    return {
        "count": COUNT,
        "unplacedTags": list(UNPLACED_TAGS),
        "levels": [{"index": lv.index, "built": lv.built, "finish": lv.finish, "tags": [lv.finish] + list(lv.tags),
                    "voices": list(lv.voices), "snow": lv.snow, "gate": lv.gate, "savesKey": lv.saves_key,
                    "next": lv.next} for lv in LEVELS],
    }
