"""Stand-ins for the slots that only the levels not built yet use (the rows of levels.py with built=False): simple
objects under one inactive holder ("LaterLevels"), and an empty group with a start point for each such level.

Cameras get a camera that frames the truck, animated stand-ins an animator on the placeholder controller, so the
late levels' scripts run to their end. The impossible mode's staging lists are all filled by its own levels.
"""

from parts import obj
from frame import camera, INTRO_PRIORITY, FINISH_PRIORITY, TRUCK1, TRUCK2
import levelkit as k
import levels

HOLDER = "LaterLevels"

CAMERAS = {"CameraL5": INTRO_PRIORITY, "Cameral6": INTRO_PRIORITY, "cameraL7": INTRO_PRIORITY, "CameraL8": INTRO_PRIORITY,
           "cameraL9": INTRO_PRIORITY, "CameraL6P": FINISH_PRIORITY, "cameraL71": FINISH_PRIORITY}
PLAIN = ["bigbox", "bigboxx", "Park5", "raw", "rawpartical", "park6", "park7", "box0", "box1", "smallbox", "park8",
         "walkman", "boxrack", "boxrack1", "milkbox", "park9", "raw21", "sandeffect"]
ANIMATED = ["raw1", "drooprak"]
# Where the late levels start until they are laid out: the depot.
DEPOT_START = (-45, -60, 90)


def animated(name):
    return obj(name, components=[{"Animator": {"Controller": "animations/game/placeholder.yaml", "Enabled": False}}])


def build(built_levels):
    """The stand-ins for every slot and list element above that no built level (their build() dicts) fills."""
    taken = {s for lv in built_levels for s in lv["slots"]}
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
    holder = obj(HOLDER, active=False, children=kids)

    groups = []
    for index in sorted(levels.not_built_indices()):
        x, z, deg = DEPOT_START
        groups.append(obj(f"Level{index + 1:02d}", active=False, children=[k.start(x, z, deg)]))
    return {"holder": holder, "groups": groups, "slots": slots, "lists": lists}
