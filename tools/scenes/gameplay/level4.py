"""Level index 4: a crate for the east lot, with a stop for fuel on the way. In the intro a worker brings the
crate to the truck in the depot and it is lifted onto the bed.

Route: depot -> J5 -> MainStreet to J1 -> EastRoad past a checkpoint to the fuel station (the "getpstion4" stop)
-> on east through J3 -> the east lot's bay ("Complete4").
"""

from parts import obj, place, volume, heading, shape, waypoints
from frame import level_path, camera, INTRO_PRIORITY, TRUCK1
import levelkit as k

INDEX = 4
BASE = level_path(INDEX)

START = (-45, -60, 90)
ROUTE = [(-30, -60), (0, -60), (0, 0), (88, 0), (150, 0), (222, 0), (240, 0)]
# The worker's walk with the crate: 17.5 m at 1.2 m/s, so he reaches the truck at 14.6 s, just before the
# intro lifts the crate on at 15 s.
STROLL = [(-44.5, -74.4), (-46, -66), (-47.5, -57.2)]


def build():
    sx, sz, sd = START
    crate = [0.72, 0.52, 0.28]
    worker = place("figures/worker.yaml", name="boxman", pos=[STROLL[0][0], 0, STROLL[0][1]], rot=heading(340), components=[
        {"Animator": {"Controller": "animations/walker.yaml"}},
        {"PathFollower": {"Waypoints": [f"{BASE}/Stroll/W{i:02d}" for i in range(1, len(STROLL))], "Speed": 1.2}},
    ])
    # The crate lift plays in the truck's own frame: the object stands where the truck starts.
    lift = obj("box", pos=[sx, 0, sz], rot=heading(sd), active=False, components=[
        {"Animator": {"Controller": "animations/game/crate-onto-truck.yaml"}}],
        children=[obj("Crate", pos=[-3.4, 0.7, -1.4], children=[shape("Mesh", "Box", [0, 0, 0], [2.0, 1.4, 2.0], crate, static=False)])])
    camera_path = waypoints("CameraPath", [(-24, 6, -82), (-28, 7, -48), (-50, 8, -44)])
    children = [
        k.start(sx, sz, sd),
        k.route(ROUTE),
        waypoints("Stroll", [(x, 0.0, z) for x, z in STROLL]),
        camera_path,
        camera("CameraL4", INTRO_PRIORITY, mode="PathFollowing", target=TRUCK1, fov=55,
               Path=[f"{BASE}/CameraPath/W{i:02d}" for i in range(3)], PathSpeed=3.0),
        worker,
        obj("box2", pos=[-46.4, 0, -56.5], children=[shape("Crate", "Box", [0, 0.7, 0], [2.0, 1.4, 2.0], crate)]),
        obj("phatta2", pos=[-44.6, 0, -57.8], children=[
            shape("Plank", "Box", [0, 0.75, 0], [0.4, 0.08, 3.2], [0.55, 0.38, 0.2], rot=[-28, 0, 0])]),
        lift,
        k.turn_arrow("TurnNorth", *ROUTE[0:3]),
        k.turn_arrow("Arrow1", *ROUTE[1:4]),
        k.checkpoint("CheckPoint1", 40, 0, 90),
        volume("FuelStop", "getpstion4", [88, 0, 0], [3, 11]),
        k.marker("Parkget4", 88, 3),
        k.arrow("Arrow2", *k.lane_point(ROUTE[3], ROUTE[4], 48), 90, active=False),
        volume("Voice3", "Voice3", [214, 0, 0], [4, 11]),
        k.bay("Park4", 240, 0, 90, finish_tag="Complete4", par=k.par_seconds([START[:2]] + ROUTE)),
        k.fail_zone("ClosedYard", 45, -60, 40, 36),
    ]
    group = obj(f"Level{INDEX + 1:02d}", active=False, children=children)
    slots = {"CameraL4": f"{BASE}/CameraL4", "box2": f"{BASE}/box2", "phatta2": f"{BASE}/phatta2", "Arrow1": f"{BASE}/Arrow1",
             "Arrow2": f"{BASE}/Arrow2", "Parkget4": f"{BASE}/Parkget4", "Park4": f"{BASE}/Park4",
             "boxman": f"{BASE}/boxman", "box": f"{BASE}/box"}
    return {"index": INDEX, "group": group, "slots": slots, "lists": {}}
