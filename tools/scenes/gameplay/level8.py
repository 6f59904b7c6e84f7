"""Level index 8: milk crates from the dairy. In the intro the dairy's forklift picks a pallet of crates up off the
yard and lifts it onto the truck's bed; then the drive goes round the cows' pasture and out along the lanes to the
farm shop, whose bay lies tight between a parked van and the churns ("Complete8").

The dairy lies far east of the town (origin x 5000), beyond its fog; its cows (part of Animalspack) graze behind
fences well clear of the lanes. Route: by the dairy -> north -> east past a checkpoint -> north -> west -> north ->
east -> south into the shop's bay. Lanes 9 m wide.
"""

from parts import obj, place, volume, heading, shape, audio, hard
from frame import level_path, camera, INTRO_PRIORITY, TRUCK1
import levelkit as k
from places import site, loads, props

INDEX = 8
BASE = level_path(INDEX)
ORIGIN = (5000.0, 0.0)
WIDTH = 9.0

START = (0, 0, 0)
ROUTE = [(0, 20), (0, 50), (60, 50), (60, 110), (10, 110), (10, 170), (80, 170), (80, 125)]
BAY = (80, 125, 180)
# Where the crates wait for the forklift (forklift-loading.yaml drives to them and to the truck from here).
CRATES = (12.0, -2.4)
WHITE_WALL = [0.92, 0.93, 0.95]


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    # The forklift is built here rather than placed, so that the crates can ride on its forks: box0 from the
    # pick-up on, then the truck's own smallbox on the bed.
    lifter = props.forklift()
    lifter.update(name="Forklift", position=[3.0, 0.0, -2.4], rotation=[0.0, 90.0, 0.0],
                  components=[{"Animator": {"Controller": "animations/game/forklift-loading.yaml"}}])
    forks = next(c for c in lifter["children"] if c["name"] == "Forks")
    forks["children"].append(loads.crates("box0", (0, -0.15, 0.6)))
    waiting = loads.crates("box1", (CRATES[0], 0, CRATES[1]), active=True)
    intro_cam = camera("CameraL8", INTRO_PRIORITY, pos=[-7, 4.5, -13], target=f"{BASE}/Forklift", fov=55,
                       LookOffset=[0.0, 1.2, 0.0])
    intro_cam["children"] = [audio("Voice", "audio/crates_coming.wav", play_on_activate=True)]
    dairy = place("buildings/warehouse.yaml", name="Dairy", pos=[24, 0, -5], rot=heading(270), overrides={
        "Walls": {"MeshRenderer": {"Color": WHITE_WALL}}, "Roof": {"MeshRenderer": {"Color": [0.2, 0.35, 0.6]}},
        "Sign": {"MeshRenderer": {"Color": [0.2, 0.45, 0.8]}}})
    tanks = [shape(f"Tank{i}", "Cylinder", [22 + i * 5, 4, 16], [4, 8, 4], [0.8, 0.82, 0.85], solid=True) for i in range(3)]
    churns = [shape(f"Churn{i}", "Cylinder", [bx + 3.2, 0.5, bz - 4 + i * 1.1], [0.6, 1.0, 0.6], [0.75, 0.77, 0.8], solid=True)
              for i in range(5)]
    pasture = [(14, 62), (46, 62), (46, 98), (14, 98)]
    fences = []
    for i, (a, b) in enumerate(zip(pasture, pasture[1:] + pasture[:1])):
        fences += site.fence_line(f"Fence{i}", a, b)
    children = [
        k.start(sx, sz, sd),
        k.route(ROUTE),
        site.ground("Grass", 40, 90, 240, 260),
        site.yard("DairyYard", 8, -4, 34, 26, texture="asphalt"),
        *site.lane("Lane", [(0, -14), (0, 50), (60, 50), (60, 110), (10, 110), (10, 170), (80, 170), (80, 132)], WIDTH),
        site.yard("ShopYard", 80, 122, 22, 20, texture="gravel"),
        dairy, *tanks,
        place("props/wall-fan.yaml", name="FanA", pos=[15.9, 5, -10], rot=heading(270)),
        place("props/wall-fan.yaml", name="FanB", pos=[15.9, 5, 2], rot=heading(270)),
        place("props/box-rack.yaml", name="boxrack", pos=[14.6, 0, -9], rot=heading(90)),
        place("props/box-rack.yaml", name="boxrack1", pos=[14.6, 0, 4], rot=heading(90)),
        lifter, waiting, intro_cam,
        *fences,
        place("buildings/house.yaml", name="FarmShop", pos=[bx, 0, bz - 14], rot=heading(0)),
        shape("Van", "Box", [bx - 3.4, 1.2, bz + 1], [2.0, 2.4, 5.0], [0.9, 0.9, 0.92], solid=True),
        *churns,
        *site.turn_arrows("Turn", ROUTE),
        k.checkpoint("CheckPoint1", 30, 50, 90),
        volume("Voice3", "Voice3", [80, 0, 150], [WIDTH, 4]),
        site.bay("park8", bx, bz, bd, "Complete8", margin=0.7, par=k.par_seconds([START[:2]] + ROUTE)),
        k.arrow_down("BayArrow", bx, bz),
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    slots = {"CameraL8": f"{BASE}/CameraL8", "box0": f"{BASE}/Forklift/Forks/box0", "box1": f"{BASE}/box1",
             "smallbox": f"{TRUCK1}/smallbox", "park8": f"{BASE}/park8", "boxrack": f"{BASE}/boxrack",
             "boxrack1": f"{BASE}/boxrack1"}
    return {"index": INDEX, "group": group, "slots": slots, "lists": {}}
