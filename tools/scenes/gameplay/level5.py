"""Level index 5: a container from the port. In the intro the quay crane lowers a container onto the truck standing
beneath it; then the drive leaves the quay between the container stacks for the outbound lot.

The port lies far east of the town (its origin at x 2000), beyond the town's fog; everything here is in metres
from that origin. Route: under the crane -> north along the quay past a checkpoint -> east along the stacks ->
south -> east into the lot's bay ("CompleteL5"). Roads 11 m wide.
"""

from parts import obj, place, volume, heading, shape, hard
from frame import level_path, camera, INTRO_PRIORITY, TRUCK1
import levelkit as k
from places import site, loads
from places.props import RUST, SEA_BLUE, GREEN, CONTAINER

INDEX = 5
BASE = level_path(INDEX)
ORIGIN = (2000.0, 0.0)
WIDTH = 11.0

START = (0, 0, 0)
ROUTE = [(0, 20), (0, 120), (130, 120), (130, 40), (172, 40)]
BAY = (172, 40, 90)
COLOURS = [RUST, SEA_BLUE, GREEN, [0.75, 0.7, 0.2], [0.55, 0.56, 0.6]]


def stacks(prefix, x0, z0, columns, rows, pitch=(3.0, 7.0), along=0):
    """Blocks of containers: columns x rows of stacks, one to three high, coloured in turn."""
    out = []
    for c in range(columns):
        for r in range(rows):
            n = (c * 7 + r * 3) % 3 + 1
            p = place("props/container.yaml", name=f"{prefix}{c}{r}", rot=heading(along),
                      pos=[x0 + c * pitch[0], 0, z0 + r * pitch[1]] if along == 0 else [x0 + r * pitch[1], 0, z0 + c * pitch[0]],
                      overrides={"Body": {"MeshRenderer": {"Color": COLOURS[(c + r) % len(COLOURS)]}}})
            p["scale"] = [1, n, 1]
            out.append(p)
    return out


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    bed_z = loads.BED_Z
    # The quay crane straddles the truck's start; its trolley hangs over the middle of the bed.
    crane = place("props/gantry-crane.yaml", name="QuayCrane", pos=[sx, 0, sz + bed_z])
    idle_crane = place("props/gantry-crane.yaml", name="QuayCrane2", pos=[0, 0, 70 - 30],
                       overrides={"Trolley": {"Animator": {"Enabled": False}}})
    hanging = obj("bigbox", pos=[sx, 0, sz + bed_z], components=[
        {"Animator": {"Controller": "animations/game/container-lowering.yaml"}}],
        children=[loads.container("Container", (0, 10.55, 0), active=True)])
    w, h, l = CONTAINER
    ship = obj("Ship", pos=[-26, 0, 30], children=[
        shape("Hull", "Box", [0, 3, 0], [16, 8, 130], [0.12, 0.16, 0.22], solid=True),
        shape("Deck", "Box", [0, 7.05, 0], [15, 0.1, 128], [0.5, 0.2, 0.15]),
        shape("Bridge", "Box", [0, 12, -52], [14, 10, 10], [0.9, 0.9, 0.88]),
        shape("Cargo", "Box", [0, 10, 10], [12, 6, 90], [0.55, 0.3, 0.2]),
    ])
    children = [
        k.start(sx, sz, sd),
        k.route(ROUTE),
        hard(site.ground("Quayside", 110, 60, 240, 260, texture=None, color=[0.55, 0.55, 0.53])),
        shape("Water", "Box", [-90, -0.5, 60], [160, 1.0, 400], [0.1, 0.25, 0.38]),
        shape("QuayEdge", "Box", [-10.5, 0.4, 60], [1.0, 0.8, 260], [0.85, 0.75, 0.2], solid=True),
        *site.lane("Quay", [(0, -14), (0, 120), (130, 120), (130, 40), (158, 40)], WIDTH),
        site.yard("Lot", 176, 40, 40, 36),
        ship, crane, idle_crane, hanging,
        camera("CameraL5", INTRO_PRIORITY, pos=[-8.5, 5.5, 16], target=TRUCK1, fov=55, LookOffset=[0.0, 5.0, -1.0]),
        *stacks("StackA", 13, 14, 4, 13),
        *stacks("StackB", 20, 132, 3, 14, along=90),
        *stacks("StackD", 40, 56, 5, 7, pitch=(3.0, 7.0)),
        *stacks("StackE", 143, 60, 3, 7),
        *stacks("LotRow", 158, 58, 1, 5, along=90),
        place("props/turning-sign.yaml", name="PortSign", pos=[140, 0, 30]),
        *site.turn_arrows("Turn", ROUTE),
        k.checkpoint("CheckPoint1", 0, 75, 0),
        volume("Voice3", "Voice3", [148, 0, 40], [4, WIDTH]),
        site.bay("Park5", bx, bz, bd, "CompleteL5", margin=1.0, par=k.par_seconds([START[:2]] + ROUTE)),
        k.arrow_down("BayArrow", bx, bz),
        k.fail_zone("Harbour", -60, 60, 96, 400),
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    slots = {"CameraL5": f"{BASE}/CameraL5", "bigbox": f"{BASE}/bigbox", "bigboxx": f"{TRUCK1}/bigboxx",
             "Park5": f"{BASE}/Park5"}
    return {"index": INDEX, "group": group, "slots": slots, "lists": {}}
