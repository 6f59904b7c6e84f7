"""Level index 7: sand for the builders' merchant. The truck arrives with the quarry's load; in the intro the yard's
foreman takes the delivery papers from the cab into the office. Then the drive winds between the merchant's
sheds to the sand store, where the truck tips its load ("Complete7", seen through cameraL71).

The merchant lies far east of the town (origin x 4000), beyond its fog. Route: by the office -> north -> east past
a checkpoint -> north -> west -> north -> east into the sand store's bay, between its walls. Roads 9.5 m wide.
"""

from parts import obj, place, volume, heading, shape, audio, waypoints, hard
from frame import level_path, camera, INTRO_PRIORITY, FINISH_PRIORITY, TRUCK1
import levelkit as k
from places import site, loads

INDEX = 7
BASE = level_path(INDEX)
ORIGIN = (4000.0, 0.0)
WIDTH = 9.5

START = (0, 0, 0)
ROUTE = [(0, 20), (0, 60), (90, 60), (90, 140), (20, 140), (20, 200), (100, 200)]
BAY = (100, 200, 90)
# The foreman's walk from beside the cab to the office door, 13.7 m in the intro's 12 s.
WALK = [(2.2, 3.0), (8.0, 6.0), (14.3, 10.0)]
WALK_SPEED = 1.17
SAND = [0.86, 0.74, 0.5]


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    tail = bx - 6.6  # where the tipped load lands, behind the truck's tail as it stands in the bay
    foreman = place("figures/worker.yaml", name="walkman", pos=[WALK[0][0], 0, WALK[0][1]], rot=heading(60), components=[
        {"Animator": {"Controller": "animations/game/walker-on-path.yaml"}},
        {"PathFollower": {"Waypoints": [f"{BASE}/Walk/W{i:02d}" for i in range(1, len(WALK))], "Speed": WALK_SPEED}},
    ], children=[shape("Papers", "Box", [-0.3, 1.05, 0.25], [0.25, 0.02, 0.32], [0.95, 0.95, 0.92], static=False)])
    intro_cam = camera("cameraL7", INTRO_PRIORITY, pos=[-9, 4.5, 14], target=f"{BASE}/walkman", fov=55,
                       LookOffset=[0.0, 1.2, 0.0])
    intro_cam["children"] = [audio("Voice", "audio/papers_signed.wav", play_on_activate=True)]
    tipped = obj("raw21", pos=[tail, 0, bz], active=False, children=[
        shape("Pour", "Box", [1.2, 1.0, 0], [1.6, 0.3, 2.0], SAND, static=False, rot=[0, 0, -40]),
        shape("Heap", "Cone", [-0.6, 0.6, 0], [3.4, 1.2, 3.0], SAND, static=False),
    ])
    dust = obj("sandeffect", pos=[tail, 1.0, bz], active=False, components=[{"ParticleEffect": {
        "Kind": "Sand", "EmissionRate": 90.0, "Lifetime": 1.6, "Area": [2.5, 1.0, 2.5], "MaxParticles": 200}}])
    finish_cam = camera("cameraL71", FINISH_PRIORITY, pos=[bx - 22, 6, bz - 7], target=f"{BASE}/raw21", fov=50,
                        LookOffset=[3.0, 1.0, 0.0])
    children = [
        k.start(sx, sz, sd),
        k.route(ROUTE),
        waypoints("Walk", [(x, 0.0, z) for x, z in WALK]),
        site.ground("Grass", 60, 110, 260, 280),
        hard(site.ground("Forecourt", 8, 6, 36, 30, texture="gravel", height=0.1)),
        *site.lane("Estate", [(0, -14), (0, 60), (90, 60), (90, 140), (20, 140), (20, 200), (88, 200)], WIDTH),
        site.yard("StoreApron", 100, 200, 30, 24, texture="gravel"),
        place("buildings/office.yaml", name="Office", pos=[18, 0, 10], rot=heading(-90)),
        place("buildings/warehouse.yaml", name="ShedA", pos=[45, 0, 30]),
        place("buildings/warehouse.yaml", name="ShedB", pos=[45, 0, 100], rot=heading(180)),
        place("buildings/warehouse.yaml", name="ShedC", pos=[55, 0, 170]),
        place("buildings/warehouse.yaml", name="ShedD", pos=[130, 0, 100], rot=heading(270)),
        place("props/wall-fan.yaml", name="FanB1", pos=[38, 5, 91.9], rot=heading(180)),
        place("props/wall-fan.yaml", name="FanB2", pos=[52, 5, 91.9], rot=heading(180)),
        place("props/wall-fan.yaml", name="FanC", pos=[50, 5, 178.1]),
        place("props/sand-bunker.yaml", name="SandStore", pos=[bx, 0, bz], rot=heading(bd)),
        *site.row("props/pallets.yaml", "PalletsN", (80, 207.2), (2.0, 0), 4),
        *site.row("props/pallets.yaml", "PalletsS", (82, 192.8), (2.0, 0), 3),
        foreman, intro_cam,
        *site.turn_arrows("Turn", ROUTE),
        k.checkpoint("CheckPoint1", 45, 60, 90),
        volume("Voice3", "Voice3", [70, 0, 200], [4, WIDTH]),
        site.bay("park7", bx, bz, bd, "Complete7", margin=0.8, par=k.par_seconds([START[:2]] + ROUTE)),
        k.arrow_down("BayArrow", bx, bz),
        tipped, dust, finish_cam,
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    slots = {"cameraL7": f"{BASE}/cameraL7", "walkman": f"{BASE}/walkman", "park7": f"{BASE}/park7",
             "raw21": f"{BASE}/raw21", "sandeffect": f"{BASE}/sandeffect", "cameraL71": f"{BASE}/cameraL71"}
    return {"index": INDEX, "group": group, "slots": slots, "lists": {}}
