"""Level index 12: road salt over the snow pass, with the second truck.

Intro: the camera looks over the pass hut; the snowplough sets off and pulls into its lay-by, a worker clears
snow by the hut, another carries a sack of salt to the truck and sets it down, and the sacks go on the bed with
the beacons lit. Half way up a storm closes in (the "scne3" volume): the road patrol comes down past the truck
through the blowing snow. The finish is a tight bay between snow walls at the top ("Complete12").

Route (local metres; the place stands at x -4000): the hut -> east -> north up the pass, through the snow ->
west along the col -> north into the bay.
"""

from parts import obj, place, volume, heading, shape
from frame import level_path, TRUCK2
from places2 import kit
from places2.anim import camera_keys, moves, chain, sack_carrier
from places2.prefabs import SNOW
import levelkit as k

INDEX = 12
BASE = level_path(INDEX)
ORIGIN = (-4000, 0)

START = (0, 0, 90)
ROAD = [(-14, 0), (160, 0), (160, 120), (40, 120), (40, 188)]
ROUTE = [(20, 0), (160, 0), (160, 120), (40, 120), (40, 200)]
BAY = (40, 200, 0)

# The truck faces east, so its left is north... and the worker comes from the hut on its right, to the south.
WALK = [(-10, -16), (-5, -9), (-1.5, -3.4)]
SACK_DOWN = (-1.5, -2.9)
INTRO_CAMERA = "animations/far/pass-intro-camera.yaml"
PLOUGH = "animations/far/snowplough.yaml"
SHOVEL = "animations/far/shovelling.yaml"
CARRIER = "animations/far/sack-carrier.yaml"
STORM = "animations/far/storm.yaml"


def p(name):
    return f"{BASE}/{name}"


def animations():
    intro_cam = chain(["L131"], [
        ("hut", {".": camera_keys([(0, (-30, 10, 18), (0, 1, -6)), (12, (-26, 9, 14), (2, 1, -4))])}, None, None),
        ("worker", {".": camera_keys([(0, (-26, 9, 14), (2, 1, -4)), (9, (-12, 4, 7), (-4, 1, -7))])}, "L131", None),
    ])
    plough = chain(["TB"], [
        ("clearing", {".": moves([(0, (14, 0, 0), 90), (12, (110, 0, 0), 90), (15, (122, 0, 14), 45), (16, (124, 0, 16), 0)])},
         None, None),
        # Parked in its lay-by, it switches its beacon off.
        ("parked", {"Beacon": [{"time": 0.0, "active": False}]}, "TB", None),
    ])
    shovel = {
        "start": "digging", "states": {"digging": {"loop": True, "length": 1.2, "tracks": {
            "ArmL": [{"time": 0.0, "rotation": [-20, 0, 0]}, {"time": 0.6, "rotation": [-80, 0, 0]}, {"time": 1.2, "rotation": [-20, 0, 0]}],
            "ArmR": [{"time": 0.0, "rotation": [-20, 0, 0]}, {"time": 0.6, "rotation": [-80, 0, 0]}, {"time": 1.2, "rotation": [-20, 0, 0]}]}}},
        "transitions": [],
    }
    storm = chain([], [("storm", {
        # The camera looks at the truck, then follows the patrol down the road past it.
        "Cam": camera_keys([(0, (150, 6, 78), (160, 1.5, 58)), (4, (150, 6, 78), (164, 1.5, 116)),
                            (10, (150, 6.5, 76), (164, 1.5, 64)), (16, (149, 7, 74), (164, 1.5, 30))]),
        "Patrol": moves([(0, (164, 0, 150), 180), (14, (164, 0, 30), 180)])}, None, None)])
    return {"far/pass-intro-camera.yaml": intro_cam, "far/snowplough.yaml": plough, "far/shovelling.yaml": shovel,
            "far/sack-carrier.yaml": sack_carrier(), "far/storm.yaml": storm}


def pass_scenery():
    snow = list(SNOW)
    kids = [
        kit.ground("Snowfield", (1200, 1200), texture="snow"),
        obj("Hut", pos=[-16, 0, -24], components=[{"BoxCollider": {"Size": [10, 5, 8]}}], children=[
            shape("Walls", "Box", [0, 2.5, 0], [10, 5, 8], [0.45, 0.3, 0.18]),
            shape("Roof", "Box", [0, 5.4, 0], [11, 0.8, 9], snow),
            shape("Window", "Box", [0, 2.8, 4.02], [2, 1.2, 0.06], [1, 0.85, 0.5], emission=0.7)]),
        shape("LayBy", "Box", [124, 0.03, 20], [14, 0.06, 16], [0.5, 0.5, 0.52]),
        shape("SaltHeap", "Cone", [-26, 1.2, -10], [6, 2.4, 6], [0.8, 0.8, 0.76]),
    ]
    for i, (x, z, h) in enumerate(((420, 60, 240), (-220, 200, 260), (120, 420, 300), (-120, -260, 200), (420, -200, 220))):
        kids.append(shape(f"Peak{i}", "Cone", [x, h / 2, z], [h * 1.1, h, h * 1.1], snow))
    spots = [(40, -20), (70, 16), (100, -18), (176, 40), (144, 60), (180, 95), (120, 136), (80, 104), (24, 150), (58, 160),
             (-30, 20), (200, 0)]
    for i, (x, z) in enumerate(spots):
        kids.append(place("props/pine-snowy.yaml", name=f"Pine{i}", pos=[x, 0, z]))
    for i, (x, z, sx, sz) in enumerate(((176, 60, 6, 100), (144, 50, 6, 80), (100, 136, 100, 6))):
        kids.append(shape(f"SnowBank{i}", "Box", [x, 0.6, z], [sx, 1.2, sz], snow))
    return obj("SnowPass", children=kids)


def intro_staging():
    """L13Scene[0] to [5]: the intro camera, the snowplough, the shovelling worker, the sack carrier with his sack, and
    the sack set down by the truck."""
    cam = obj("IntroCamera", active=False, components=[
        {"Camera": {"Priority": 10, "Mode": "Fixed", "FieldOfView": 55.0}}, {"Animator": {"Controller": INTRO_CAMERA}}])
    plough = place("vehicles/snowplough.yaml", name="Snowplough", pos=[14, 0, 0], rot=heading(90),
                   components=[{"Animator": {"Controller": PLOUGH, "Enabled": False}}])
    shoveller = place("figures/worker.yaml", name="Shoveller", pos=[-8, 0, -19], rot=heading(200),
                      components=[{"Animator": {"Controller": SHOVEL, "Enabled": False}}],
                      children=[shape("Shovel", "Box", [0, 0.9, 0.5], [0.1, 1.4, 0.1], [0.3, 0.2, 0.1], static=False)])
    sack = shape("Sack", "Box", [0.25, 1.75, 0], [0.6, 0.45, 0.9], [0.85, 0.85, 0.8], static=False)
    carrier = kit.walker("SackCarrier", "figures/worker.yaml", p("SackPath"), WALK, CARRIER, speed=1.6, deg=30,
                         children=[sack])
    # The walker starts with its animator off: the intro switches it on with the path follower.
    carrier["components"][0]["Animator"]["Enabled"] = False
    down = obj("SackDown", pos=[SACK_DOWN[0], 0, SACK_DOWN[1]], active=False, children=[
        shape("Sack", "Box", [0, 0.22, 0], [0.9, 0.45, 0.6], [0.85, 0.85, 0.8])])
    return [cam, plough, shoveller, kit.path("SackPath", WALK), carrier, down]


def storm_staging():
    """L13Scene[7]: the storm with its camera, its blowing snow and the road patrol."""
    patrol = obj("Patrol", pos=[164, 0, 150], rot=heading(180), children=[
        shape("Body", "Box", [0, 0.9, 0], [2.0, 1.2, 4.6], [0.9, 0.9, 0.92], static=False),
        shape("Top", "Box", [0, 1.8, -0.3], [1.8, 0.7, 2.4], [0.2, 0.3, 0.5], static=False),
        shape("LightBar", "Box", [0, 2.25, -0.3], [1.4, 0.2, 0.3], [1.0, 0.55, 0.05], emission=1, static=False),
        shape("Headlights", "Box", [0, 0.9, 2.31], [1.6, 0.2, 0.04], [1, 0.97, 0.85], emission=1, static=False)])
    return [obj("Storm", active=False, components=[{"Animator": {"Controller": STORM}}], children=[
        obj("Cam", components=[{"Camera": {"Priority": 10, "Mode": "Fixed", "FieldOfView": 55.0}}]),
        obj("Blizzard", pos=[156, 12, 70], components=[{"ParticleEffect": {
            "Kind": "Snow", "EmissionRate": 400.0, "Lifetime": 4.0, "Area": [30.0, 1.0, 40.0], "MaxParticles": 1600}}]),
        patrol])]


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    children = [
        k.start(sx, sz, sd), k.route(ROUTE), pass_scenery(), *kit.road_through("Road", ROAD),
        *intro_staging(), *storm_staging(),
        k.checkpoint("CheckPoint1", 90, 0, 90),
        volume("Voice2", "Voice2", [140, 0, 0], [4, 11.6]),
        k.arrow("TurnNorth", 152, 8, 0),
        volume("Snow", "snow", [160, 0, 70], [11.6, 100]),
        volume("StormStart", "scne3", [160, 0, 60], [11.6, 3]),
        k.arrow("TurnWest", 152, 112, 270),
        volume("SnowCol", "snow", [100, 0, 120], [100, 11.6]),
        k.arrow("TurnBay", 48, 128, 0),
        kit.tight_bay_voice(40, 172, 0, length=20),
        *kit.tight_bay("Bay", bx, bz, bd, "Complete12", wall_color=SNOW),
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    lists = {
        "L13Scene": {"Intro": p("IntroCamera"),
                     "IntroMoverA": p("Snowplough"),
                     "IntroMoverB": p("Shoveller"),
                     "IntroWalker": p("SackCarrier"),
                     "IntroOpening": p("SackCarrier/Sack"),
                     "IntroClosing": p("SackDown"),
                     "AfterIntro": f"{TRUCK2}/SaltSacks",
                     "Scene3Set": p("Storm"),
                     "AfterIntros": f"{TRUCK2}/Beacons"},
        "finih5L": {"Level12": p("Bay")},
    }
    return {"index": INDEX, "group": group, "slots": {}, "lists": lists}
