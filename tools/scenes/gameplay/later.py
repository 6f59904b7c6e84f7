"""Stand-ins for the slots that only the levels not built yet use (the rows of levels.py with built=False): simple
objects under one inactive holder ("LaterLevels"), and an empty group with a start point for each such level.

Cameras get a camera that frames the truck, animated staging an animator on the placeholder controller (and a
path follower where the scripts switch one), so the late levels' scripts run to their end.
"""

from parts import obj
from frame import camera, INTRO_PRIORITY, FINISH_PRIORITY, TRUCK1, TRUCK2
import levelkit as k
import levels
import staging

HOLDER = "LaterLevels"

CAMERAS = {"CameraL5": INTRO_PRIORITY, "Cameral6": INTRO_PRIORITY, "cameraL7": INTRO_PRIORITY, "CameraL8": INTRO_PRIORITY,
           "cameraL9": INTRO_PRIORITY, "CameraL6P": FINISH_PRIORITY, "cameraL71": FINISH_PRIORITY}
PLAIN = ["bigbox", "bigboxx", "Park5", "raw", "rawpartical", "park6", "park7", "box0", "box1", "smallbox", "park8",
         "walkman", "boxrack", "boxrack1", "milkbox", "park9", "raw21", "sandeffect"]
ANIMATED = ["raw1", "drooprak"]
# List elements (staging.py names) the scripts animate, with True where they also switch a path follower.
STAGING = {
    "L11scene": {"Intro": False, "IntroMover": False, "Scene1Set": False, "Scene1FigureA": True, "Scene1FigureB": True,
                 "Jet": False, "Scene1FigureC": True, "Scene1FigureD": True},
    "L12SScne": {"Intro": False, "IntroCrane": True, "Scene2Set": False},
    "L13Scene": {"Intro": False, "IntroMoverA": False, "IntroMoverB": False, "IntroWalker": True},
    "L14s15": {"Scene4LateMover": False},
    "finih5L": {},
}
# Where the late levels start until they are laid out: the depot (first truck) and the east lot (second truck).
DEPOT_START, LOT_START = (-45, -60, 90), (222, 0, 270)


def animated(name, path_follower=False):
    comps = [{"Animator": {"Controller": "animations/game/placeholder.yaml", "Enabled": False}}]
    if path_follower:
        comps.append({"PathFollower": {"Enabled": False}})
    return obj(name, components=comps)


def build(built_levels):
    """The stand-ins for every slot and list element above that no built level (their build() dicts) fills."""
    taken = {s for lv in built_levels for s in lv["slots"]}
    taken_elements = {(n, staging.index(n, e)) for lv in built_levels for n, els in lv["lists"].items() if n in STAGING
                      for e in (els if isinstance(els, dict) else range(len(els)))}
    kids, slots, lists = [], {}, {}
    for name, priority in CAMERAS.items():
        if name in taken:
            continue
        kids.append(camera(name, priority, active=True, extra=[{"PlaceNearTarget": {"Candidates": [TRUCK1, TRUCK2],
                                                                                    "Offset": [-9.0, 6.0, 14.0]}}]))
        slots[name] = f"{HOLDER}/{name}"
    for name in PLAIN + ANIMATED:
        if name in taken:
            continue
        kids.append(animated(name) if name in ANIMATED else obj(name))
        slots[name] = f"{HOLDER}/{name}"
    for list_name, moving in STAGING.items():
        names = staging.names(list_name)
        unknown = set(moving) - set(names)
        if unknown:
            raise ValueError(f"later.py: {list_name} has no elements {sorted(unknown)}")
        free = [n for i, n in enumerate(names) if (list_name, i) not in taken_elements]
        if not free:
            continue
        kids.append(obj(list_name, children=[animated(n, moving[n]) if n in moving else obj(n) for n in free]))
        lists[list_name] = {n: f"{HOLDER}/{list_name}/{n}" for n in free}
    holder = obj(HOLDER, active=False, children=kids)

    groups = []
    for index in sorted(levels.not_built_indices()):
        x, z, deg = DEPOT_START if index < 10 else LOT_START
        groups.append(obj(f"Level{index + 1:02d}", active=False, children=[k.start(x, z, deg)]))
    return {"holder": holder, "groups": groups, "slots": slots, "lists": lists}
