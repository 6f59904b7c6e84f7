"""Level index 14, the last: a container to the ship at the night port, with the second truck.

Intro: a short look at the truck among the lit container stacks, the port's red box on its bed. On the quay the
truck is stopped at the crane's red light (the "scne4" volume): the ship sounds its horn, a docker waves his
lamp and the gantry crane swings a box from the ship to the quay. The finish is a tight bay between container
stacks by the ship ("Complete14"); after it, Next leads back to the main menu.

Route (local metres; the place stands at x -6000): the container yard -> north -> east to the quay -> north
along the quay under the cranes -> into the bay.
"""

from parts import obj, place, volume, heading, shape
from frame import level_path, TRUCK2
from places2 import kit
from places2.anim import camera_keys, moves, chain
import levelkit as k

INDEX = 14
BASE = level_path(INDEX)
ORIGIN = (-6000, 0)

START = (0, 0, 0)
ROAD = [(0, -14), (0, 100), (40, 100), (40, 278)]
ROUTE = [(0, 10), (0, 100), (40, 100), (40, 290)]
BAY = (40, 290, 0)
QUAY_X = 62  # the quay's edge; the water lies east of it
CRANE_Z = 170
INTRO_CAMERA = "animations/far/port-intro-camera.yaml"
LIFT = "animations/far/gantry-lift.yaml"
QUAY_CAMERA = "animations/far/quay-camera.yaml"
COLOURS = [[0.7, 0.2, 0.12], [0.1, 0.4, 0.6], [0.2, 0.5, 0.25], [0.8, 0.6, 0.1], [0.55, 0.56, 0.58]]


def p(name):
    return f"{BASE}/{name}"


def animations():
    intro = chain([], [("look", {".": camera_keys([(0, (-18, 10, -22), (0, 2, 0)), (7, (-12, 6, -16), (0, 2, 2))])}, None, None)])
    lift = chain([], [("lifting", {"Trolley": moves([(0, (30, 28, 0)), (3, (30, 28, 0)), (8, (4, 28, 0))]),
                                   "Trolley/Box": moves([(0, (0, 0, 0)), (2, (0, 8, 0)), (6, (0, 8, 0)), (8, (0, 0, 0))])},
                    None, None)])
    quay = chain([], [("watching", {".": camera_keys([(0, (28, 5, 140), (40, 3, 160)), (6, (26, 8, 136), (58, 18, CRANE_Z)),
                                                      (18, (24, 9, 134), (62, 14, CRANE_Z))])}, None, None)])
    return {"far/port-intro-camera.yaml": intro, "far/gantry-lift.yaml": lift, "far/quay-camera.yaml": quay}


def stack(name, x, z, rows, deg=0):
    """A block of containers two high, solid as a whole."""
    kids = []
    for i in range(rows):
        for level in range(2):
            kids.append(shape(f"C{i}{level}", "Box", [i * 2.6, 1.3 + level * 2.6, 0], [2.5, 2.6, 12],
                              COLOURS[(i + level * 2 + len(name)) % len(COLOURS)]))
    width = rows * 2.6
    return obj(name, pos=[x, 0, z], rot=heading(deg), components=[
        {"BoxCollider": {"Size": [width, 5.2, 12], "Offset": [width / 2 - 1.3, 0, 0]}}], children=kids)


def port():
    water = [0.04, 0.1, 0.16]
    kids = [
        kit.ground("Yard", (700, 700), texture=None, color=(0.3, 0.31, 0.33)),
        shape("Water", "Box", [QUAY_X + 320, -0.6, 100], [640, 0.2, 900], water),
        shape("QuayEdge", "Box", [QUAY_X, 0.3, 100], [1.0, 0.6, 700], [0.85, 0.8, 0.2]),
        place("vehicles/ship.yaml", name="Ship", pos=[QUAY_X + 20, -2, 190]),
        place("props/quay-crane.yaml", name="Gantry", pos=[40, 0, CRANE_Z]),
        place("props/quay-crane.yaml", name="Gantry2", pos=[40, 0, CRANE_Z + 60]),
    ]
    for i, (x, z) in enumerate(((-30, -10), (-30, 30), (-30, 70), (18, 20), (18, 60), (-30, 130), (-2, 140), (-2, 180))):
        kids.append(stack(f"Stack{i}", x, z, 4))
    return obj("Port", children=kids)


def harbour_lights():
    """Lamps on masts over the yard and along the quay."""
    kids = []
    for i, (x, z) in enumerate(((-12, 0), (-12, 60), (12, 100), (28, 140), (28, 200), (28, 260), (54, 120), (54, 240))):
        kids.append(obj(f"Mast{i}", pos=[x, 0, z], children=[
            shape("Pole", "Cylinder", [0, 6, 0], [0.3, 12, 0.3], [0.3, 0.3, 0.32]),
            shape("Lamp", "Box", [0, 12.2, 0], [1.6, 0.4, 0.8], [1, 0.85, 0.55], emission=1)]))
    return obj("HarbourLights", children=kids)


def quay_staging():
    """L14s15[4] to [7]: the quay camera, the docker with his lamp, the crane's lift and the red light on the quay."""
    cam = obj("QuayCamera", active=False, components=[
        {"Camera": {"Priority": 10, "Mode": "Fixed", "FieldOfView": 55.0}}, {"Animator": {"Controller": QUAY_CAMERA}}])
    docker = place("figures/dock-worker.yaml", name="Docker", pos=[48, 0, 158], rot=heading(250), active=False,
                   children=[shape("Lamp", "Sphere", [-0.33, 0.85, 0.1], [0.25, 0.25, 0.25], [1.0, 0.5, 0.1], emission=1,
                                   static=False)])
    lift = obj("Lift", pos=[40, 0, CRANE_Z], active=False, components=[{"Animator": {"Controller": LIFT, "Enabled": False}}],
               children=[obj("Trolley", pos=[30, 28, 0], children=[
                   shape("Carriage", "Box", [0, 0.5, 0], [3, 1, 3.5], [0.16, 0.16, 0.18], static=False),
                   obj("Box", children=[
                       shape("Cables", "Box", [0, -6, 0], [0.1, 12, 0.1], [0.16, 0.16, 0.18], static=False),
                       shape("Spreader", "Box", [0, -12, 0], [2.6, 0.4, 12], [0.95, 0.72, 0.1], static=False),
                       shape("Container", "Box", [0, -13.5, 0], [2.5, 2.6, 12], [0.7, 0.2, 0.12], static=False)])])])
    red = obj("RedLight", pos=[49, 0, 150], active=False, children=[
        shape("Post", "Cylinder", [0, 1.6, 0], [0.2, 3.2, 0.2], [0.3, 0.3, 0.32]),
        shape("Lamp", "Sphere", [0, 3.3, 0], [0.55, 0.55, 0.55], [1.0, 0.1, 0.05], emission=1)])
    return [cam, docker, lift, red]


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    intro_cam = obj("IntroCamera", active=False, components=[
        {"Camera": {"Priority": 10, "Mode": "Fixed", "FieldOfView": 55.0}}, {"Animator": {"Controller": INTRO_CAMERA}}])
    children = [
        k.start(sx, sz, sd), k.route(ROUTE), port(), *kit.road_through("Road", ROAD),
        intro_cam, harbour_lights(), *quay_staging(),
        k.checkpoint("CheckPoint1", 0, 50, 0),
        k.arrow("TurnEast", 8, 92, 90), k.arrow("TurnNorth", 32, 108, 0),
        volume("CraneLight", "scne4", [40, 0, 148], [11.6, 3]),
        kit.tight_bay_voice(40, 262, 0, length=20),
        *kit.tight_bay("Bay", bx, bz, bd, "Complete14", wall_color=COLOURS[1]),
        k.fail_zone("Harbour", QUAY_X + 40, 100, 78, 700),
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    # The port's box goes on in the intro's first step and stays, skipped or not; it is a little larger than the
    # bridge's container (L14s15[1]), which the intro's last step puts on as well, so it hides that one.
    lists = {"L14s15": {"Level14IntroA": p("IntroCamera"),
                        "Level14IntroB": f"{TRUCK2}/PortContainer",
                        "Scene4Set": p("QuayCamera"),
                        "Scene4Late": p("Docker"),
                        "Scene4LateMover": p("Lift"),
                        "Scene4Backdrop": p("RedLight")},
             "finih5L": {"Level14": p("Bay")}}
    return {"index": INDEX, "group": group, "slots": {}, "lists": lists}
