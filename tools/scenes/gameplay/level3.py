"""Level index 3: cement for the farm. In the intro a worker carries a sack from the site's shed and loads the
truck; then the drive goes north, along the snowy NorthRoad and down MainStreet to the farmyard.

Route: site yard -> J7 -> SiteRoad north -> J4 -> NorthRoad west through the snow -> J2 -> MainStreet south past
a checkpoint -> J6 -> the farmyard bay.
"""

from parts import obj, place, volume, heading, shape, waypoints
from frame import level_path, camera, INTRO_PRIORITY
import levelkit as k

INDEX = 3
BASE = level_path(INDEX)

START = (192, 80, 270)
ROUTE = [(166, 80), (150, 80), (150, 150), (0, 150), (0, 90), (30, 90), (52, 90)]
# The worker walks from the shed to the truck's bed in the intro's first 10 s.
CARRY = [(204, 94), (196, 88), (193.4, 82.9)]


def build():
    sx, sz, sd = START
    worker = place("figures/worker.yaml", name="boriman", pos=[CARRY[0][0], 0, CARRY[0][1]], rot=heading(230), components=[
        {"Animator": {"Controller": "animations/game/sack-carrier.yaml"}},
        {"PathFollower": {"Waypoints": [f"{BASE}/Carry/W{i:02d}" for i in range(1, len(CARRY))], "Speed": 1.55}},
    ], children=[shape("Sack", "Box", [0, 1.45, 0.45], [0.7, 0.4, 0.5], [0.85, 0.8, 0.62], static=False)])
    children = [
        k.start(sx, sz, sd),
        k.route(ROUTE),
        waypoints("Carry", [(x, 0.0, z) for x, z in CARRY]),
        camera("camL3", INTRO_PRIORITY, pos=[184, 5.5, 96], target=f"{BASE}/boriman", fov=55, LookOffset=[0.0, 1.2, 0.0]),
        worker,
        # The pile the sacks come from (next to the truck), a plank leaning on the bed, a spare sack by the shed.
        obj("bori", pos=[195.8, 0, 84.2], children=[
            shape(f"Sack{i}", "Box", [(i % 2) * 0.8 - 0.4, 0.22 + (i // 2) * 0.42, 0], [0.75, 0.4, 1.0], [0.85, 0.8, 0.62])
            for i in range(3)]),
        obj("phtta", pos=[190.6, 0, 83.6], rot=[0, 0, 0], children=[
            shape("Plank", "Box", [0, 0.75, 0], [0.4, 0.08, 3.2], [0.55, 0.38, 0.2], rot=[-28, 0, 0])]),
        obj("droop", pos=[206, 0, 88], children=[shape("Sack", "Box", [0, 0.2, 0], [0.75, 0.4, 1.0], [0.85, 0.8, 0.62])]),
        k.turn_arrow("TurnNorth", *ROUTE[0:3]),
        k.turn_arrow("TurnWest", *ROUTE[1:4]),
        volume("Voice2", "Voice2", [138, 0, 150], [4, 11]),
        volume("Snow", "snow", [75, 0, 150], [90, 11.6]),
        k.turn_arrow("TurnSouth", *ROUTE[2:5]),
        k.checkpoint("CheckPoint1", 0, 120, 0),
        k.turn_arrow("TurnFarm", *ROUTE[3:6]),
        volume("Voice3", "Voice3", [16, 0, 90], [4, 11]),
        k.bay("parkL4", 52, 90, 90, finish_tag="Complete3", par=k.par_seconds([START[:2]] + ROUTE)),
        k.fail_zone("Lake", -60, 80, 58, 68),
        k.fail_zone("CliffEdge", 0, 275, 60, 16),
    ]
    group = obj(f"Level{INDEX + 1:02d}", active=False, children=children)
    slots = {"camL3": f"{BASE}/camL3", "bori": f"{BASE}/bori", "phtta": f"{BASE}/phtta", "droop": f"{BASE}/droop",
             "parkL4": f"{BASE}/parkL4", "boriman": f"{BASE}/boriman"}
    return {"index": INDEX, "group": group, "slots": slots, "lists": {}}
