"""Level index 2: pipes from the building site to the depot. The intro shows the site; a tower crane swings in and
sets the pipes on the truck.

Route: site yard -> J7 -> SiteRoad south through the gate -> J3 -> EastRoad west past a checkpoint -> J1 ->
MainStreet south -> J5 -> the depot, whose gate swings open as the truck comes -> the unloading bay.
"""

from parts import obj, place, volume, heading, shape
from frame import level_path, camera, INTRO_PRIORITY, TRUCK1
from level1 import gate_volumes
import levelkit as k

INDEX = 2
BASE = level_path(INDEX)

START = (180, 100, 180)
ROUTE = [(180, 80), (150, 80), (150, 0), (0, 0), (0, -60), (-30, -60), (-52, -60)]


def build():
    sx, sz, sd = START
    # The crane's hook hangs 14 m out along its jib: stood 14 m east of the truck's bed and turned to face west,
    # the hook hangs over the bed.
    crane = place("props/crane.yaml", name="crane", pos=[sx + 14, 0, sz + 1.4], rot=heading(270), active=False)
    gate = obj("door2", pos=[-22, 0, -66], components=[{"Animator": {"Controller": "animations/door.yaml", "Enabled": False}}],
               children=[obj("Leaf", children=[shape("Board", "Box", [0, 1.0, 6.0], [0.12, 1.8, 12.0], [0.3, 0.32, 0.36], static=False)])])
    children = [
        k.start(sx, sz, sd),
        k.route(ROUTE),
        camera("Cameratc", INTRO_PRIORITY, pos=[156, 13, 126], target=TRUCK1, fov=60, LookOffset=[0.0, 6.0, 0.0]),
        crane,
        k.turn_arrow("TurnSouth", *ROUTE[0:3]),
        volume("Voice1", "Voice1", [150, 0, 62], [11, 4]),
        *gate_volumes(40),
        k.turn_arrow("TurnWest", *ROUTE[1:4]),
        k.checkpoint("CheckPoint1", 60, 0, 90),
        k.turn_arrow("TurnSouthMain", *ROUTE[2:5]),
        k.turn_arrow("TurnDepot", *ROUTE[3:6]),
        volume("DepotGate", "door2", [-8, 0, -60], [4, 11]),
        gate,
        volume("Voice3", "Voice3", [-16, 0, -60], [4, 11]),
        k.bay("park3", -52, -60, 270, finish_tag="CompleteL2", par=k.par_seconds([START[:2]] + ROUTE)),
        k.fail_zone("ClosedYard", 45, -60, 40, 36),
        k.fail_zone("Lake", -60, 80, 58, 68),
    ]
    group = obj(f"Level{INDEX + 1:02d}", active=False, children=children)
    slots = {"Cameratc": f"{BASE}/Cameratc", "crane": f"{BASE}/crane", "park3": f"{BASE}/park3", "door2": f"{BASE}/door2"}
    return {"index": INDEX, "group": group, "slots": slots, "lists": {}}
