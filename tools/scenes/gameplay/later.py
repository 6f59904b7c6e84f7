"""Stand-ins for the slots that only the levels with indices 5 to 14 use, until those levels are built: simple
objects under one inactive holder ("LaterLevels"), and an empty group with a start point for each such level.

Cameras get a camera that frames the truck, animated staging an animator on the placeholder controller (and a
path follower where the scripts switch one), so the late levels' scripts run to their end.
"""

from parts import obj
from frame import level_path, camera, INTRO_PRIORITY, FINISH_PRIORITY, TRUCK1, TRUCK2, BUILT_LEVELS
import levelkit as k

HOLDER = "LaterLevels"
FIRST, LAST = BUILT_LEVELS, 14

CAMERAS = {"CameraL5": INTRO_PRIORITY, "Cameral6": INTRO_PRIORITY, "cameraL7": INTRO_PRIORITY, "CameraL8": INTRO_PRIORITY,
           "cameraL9": INTRO_PRIORITY, "CameraL6P": FINISH_PRIORITY, "cameraL71": FINISH_PRIORITY}
PLAIN = ["bigbox", "bigboxx", "Park5", "raw", "rawpartical", "park6", "park7", "box0", "box1", "smallbox", "park8",
         "walkman", "boxrack", "boxrack1", "milkbox", "park9", "raw21", "sandeffect"]
ANIMATED = ["raw1", "drooprak"]
# List elements the scripts animate, with True where they also switch a path follower.
STAGING = {
    "L11scene": (16, {0: False, 1: False, 6: False, 7: True, 8: True, 11: False, 12: True, 13: True}),
    "L12SScne": (9, {0: False, 1: True, 6: False}),
    "L13Scene": (9, {0: False, 1: False, 2: False, 3: True}),
    "L14s15": (8, {6: False}),
    "finih5L": (5, {}),
}
# Where the late levels start until they are laid out: the depot (first truck) and the east lot (second truck).
DEPOT_START, LOT_START = (-45, -60, 90), (222, 0, 270)


def animated(name, path_follower=False):
    comps = [{"Animator": {"Controller": "animations/game/placeholder.yaml", "Enabled": False}}]
    if path_follower:
        comps.append({"PathFollower": {"Enabled": False}})
    return obj(name, components=comps)


def build():
    kids, slots, lists = [], {}, {}
    for name, priority in CAMERAS.items():
        kids.append(camera(name, priority, active=True, extra=[{"PlaceNearTarget": {"Candidates": [TRUCK1, TRUCK2],
                                                                                    "Offset": [-9.0, 6.0, 14.0]}}]))
        slots[name] = f"{HOLDER}/{name}"
    for name in PLAIN:
        kids.append(obj(name))
        slots[name] = f"{HOLDER}/{name}"
    for name in ANIMATED:
        kids.append(animated(name))
        slots[name] = f"{HOLDER}/{name}"
    for list_name, (length, moving) in STAGING.items():
        elements = []
        for i in range(length):
            name = f"{i:02d}"
            elements.append(animated(name, moving[i]) if i in moving else obj(name))
        kids.append(obj(list_name, children=elements))
        lists[list_name] = {i: f"{HOLDER}/{list_name}/{i:02d}" for i in range(length)}
    holder = obj(HOLDER, active=False, children=kids)

    groups = []
    for index in range(FIRST, LAST + 1):
        x, z, deg = DEPOT_START if index < 10 else LOT_START
        groups.append(obj(f"Level{index + 1:02d}", active=False, children=[k.start(x, z, deg)]))
    return {"holder": holder, "groups": groups, "slots": slots, "lists": lists}
