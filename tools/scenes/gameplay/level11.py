"""Level index 11: steel beams from the quarry up the mountain road, with the second truck.

Intro: the camera looks over the quarry; a truck crane drives up beside the truck, swings its boom over the beams,
lifts them and sets them on the bed, and they are strapped down. On the way up a rockfall blocks the road (the
"scne2" volume): the rocks come down, a dozer pushes them aside, and warning signs stay by the road. The finish
is a tight bay between walls at the top ("Completel11").

The road climbs in switchbacks along a ledge above the valley: rock ridges stand between the legs, and the
ledge's edge beyond the first leg is a drop (a fail zone).

Route (local metres; the place stands at x -3000): quarry -> north -> west at the first hairpin -> south past
the rockfall -> west at the second hairpin -> north to the top and into the bay.
"""

from parts import obj, place, volume, heading, shape
from frame import level_path, TRUCK2
from places2 import kit
from places2.anim import camera_keys, moves, chain
from places2.prefabs import ROCK
import levelkit as k

INDEX = 11
BASE = level_path(INDEX)
ORIGIN = (-3000, 0)

START = (0, 0, 0)
ROAD = [(0, -15), (0, 140), (-50, 140), (-50, 40), (-100, 40), (-100, 222)]
ROUTE = [(0, 10), (0, 140), (-50, 140), (-50, 40), (-100, 40), (-100, 234)]
BAY = (-100, 234, 0)

# The crane parks 9 m to the truck's left (both face north); the beams lie 9 m beyond it.
CRANE_PARK = (9, 0)
CRANE_ROUTE = [(30, -60), (9, -40), CRANE_PARK]
PILE = (18, -1.5)
TIP_HEIGHT = 13.92  # the boom's pivot (3.2 m) plus its rise: 14 m at 50 degrees
DROP_AT_PILE = TIP_HEIGHT - 0.75   # the hook's depth when the beams rest on the ground
DROP_AT_BED = TIP_HEIGHT - 2.125   # and when they rest on the bed
INTRO_CAMERA = "animations/far/quarry-intro-camera.yaml"
CRANE = "animations/far/truck-crane-lift.yaml"
ROCKFALL = "animations/far/rockfall.yaml"


def p(name):
    return f"{BASE}/{name}"


def hook(t, depth):
    return [{"time": float(t), "position": [0.0, -float(depth), 0.0]}], [{"time": float(t), "scale": [1.0, float(depth), 1.0]}]


def crane_lift():
    def keys(points):
        drop, cable = [], []
        for t, d in points:
            a, b = hook(t, d)
            drop += a
            cable += b
        return drop, cable
    travel_drop, travel_cable = keys([(0, 2)])
    lift_drop, lift_cable = keys([(0, 2), (3, 4), (6, DROP_AT_PILE), (7, DROP_AT_PILE), (9, 6), (14, 6), (17.5, DROP_AT_BED),
                                  (18.2, DROP_AT_BED), (21, 3)])
    boom = [{"time": t, "rotation": [-50.0, yaw, 0.0]} for t, yaw in ((0.0, 0.0), (3.0, 90.0), (9.0, 90.0), (14.0, -90.0),
                                                                       (21.0, -90.0), (24.0, 0.0))]
    return chain(["Crane2"], [
        ("travelling", {"Boom": [{"time": 0.0, "rotation": [-50.0, 0.0, 0.0]}], "Boom/Tip/Drop": travel_drop,
                        "Boom/Tip/Cable": travel_cable}, None, None),
        ("lifting", {"Boom": boom, "Boom/Tip/Drop": lift_drop, "Boom/Tip/Cable": lift_cable}, "Crane2", None),
    ])


def animations():
    intro_cam = chain(["L122", "L123", "L124"], [
        ("quarry", {".": camera_keys([(0, (-28, 14, -34), (6, 2, -8)), (12, (-24, 13, -36), (6, 2, -8))])}, None, None),
        ("crane", {".": camera_keys([(0, (-24, 13, -36), (6, 2, -8)), (10, (-14, 8, -30), (12, 2, -20))])}, "L122", None),
        ("lift", {".": camera_keys([(0, (-14, 8, -30), (12, 2, -20)), (4, (-16, 9, -14), (9, 6, -1))])}, "L123", None),
        ("road", {".": camera_keys([(0, (-16, 9, -14), (9, 6, -1)), (12, (-3, 13, -30), (0, 4, 40))])}, "L124", None),
    ])
    rocks = {}
    for i, (x, z) in enumerate(((-47, 88), (-52, 91), (-49, 95), (-54, 86))):
        rocks[f"Rocks/Rock{i}"] = (x, z)
    fall = {name: moves([(0, (-28, 13, z)), (1.2 + 0.2 * i, (x, 0, z))]) for i, (name, (x, z)) in enumerate(rocks.items())}
    fall["Cam"] = camera_keys([(0, (-60, 5, 106), (-49, 1, 89))])
    fall["Dozer"] = moves([(0, (-50, 0, 30), 0)])
    pushed = {name: moves([(0, (x, 0, z)), (3, (-61 - i * 0.8, 0, z))]) for i, (name, (x, z)) in enumerate(rocks.items())}
    rockfall = chain(["L121", "L122", "L123", "L125"], [
        ("falling", fall, None, None),
        ("dozer_in", {"Dozer": moves([(0, (-50, 0, 40), 0), (5, (-50, 0, 80), 0)]),
                      "Cam": camera_keys([(0, (-38, 7, 100), (-50, 1, 80))])}, "L121", None),
        ("pushing", {**pushed, "Dozer": moves([(0, (-50, 0, 80), 0), (3, (-53, 0, 85), -30)])}, "L122", None),
        ("backing", {"Dozer": moves([(0, (-53, 0, 85), -30), (3, (-50, 0, 72), 0)])}, "L123", None),
        ("leaving", {"Dozer": moves([(0, (-50, 0, 72), 0), (4, (-50, 0, 50), 0)]),
                     "Cam": camera_keys([(0, (-38, 7, 100), (-50, 1, 80)), (4, (-43, 6, 128), (-50, 2, 108))])}, "L125", None),
    ])
    return {"far/quarry-intro-camera.yaml": intro_cam, "far/truck-crane-lift.yaml": crane_lift(),
            "far/rockfall.yaml": rockfall}


def mountain():
    rock = list(ROCK)
    kids = [
        kit.ground("Valley", (1400, 1400), texture=None, color=(0.3, 0.42, 0.25), y=-30),
        shape("Ledge", "Box", [-57.5, -15.05, 90], [145, 30, 340], rock),
        shape("LedgeTop", "Box", [-57.5, 0.0, 90], [145, 0.04, 340], [1, 1, 1], texture="gravel"),
        shape("Quarry", "Box", [27.5, -15.05, -35], [35, 30, 90], rock),
        shape("QuarryTop", "Box", [27.5, 0.0, -35], [35, 0.04, 90], [1, 1, 1], texture="gravel"),
        shape("RidgeEast", "Box", [-25, 6, 53], [20, 12, 146], rock, solid=True),
        shape("RidgeWest", "Box", [-75, 7, 156], [20, 14, 208], rock, solid=True),
        shape("QuarryFace", "Box", [45, 9, -35], [4, 18, 90], rock, solid=True),
    ]
    for i, (x, z, h) in enumerate(((-320, 120, 260), (-220, -220, 200), (220, 300, 240), (260, -120, 180), (-60, 480, 300))):
        kids.append(shape(f"Peak{i}", "Cone", [x, -30 + h / 2, z], [h * 1.1, h, h * 1.1], [0.45, 0.44, 0.42]))
        kids.append(shape(f"PeakSnow{i}", "Cone", [x, -30 + h * 0.85, z], [h * 0.34, h * 0.3, h * 0.34], [0.93, 0.95, 0.98]))
    for i, (x, z) in enumerate(((-112, 60), (-114, 150), (-88, 20), (12, 60), (-36, 150), (-64, 30))):
        kids.append(place("props/pine.yaml", name=f"Pine{i}", pos=[x, 0, z]))
    for i, (x, z) in enumerate(((30, -20), (36, -50), (24, -75))):
        kids.append(place("props/rock.yaml", name=f"Boulder{i}", pos=[x, 0, z]))
    return obj("Mountain", children=kids)


def intro_staging():
    """L12SScne[0] to [3] and [8]: the intro camera, the truck crane, the beams on the ground and on the hook, and the
    crane parked (shown only when the intro is skipped, since the crane that did the lifting goes with it)."""
    cam = obj("IntroCamera", active=False, components=[
        {"Camera": {"Priority": 10, "Mode": "Fixed", "FieldOfView": 55.0}}, {"Animator": {"Controller": INTRO_CAMERA}}])
    sx, sz = CRANE_ROUTE[0]
    crane = place("vehicles/mobile-crane.yaml", name="Crane", pos=[sx, 0, sz], rot=heading(315), components=[
        {"Animator": {"Controller": CRANE, "Enabled": False}},
        {"PathFollower": {"Waypoints": [f"{p('CranePath')}/W{i:02d}" for i in range(1, len(CRANE_ROUTE))], "Speed": 7.0,
                          "Enabled": False}}])
    pile = obj("BeamPile", pos=[PILE[0], 0, PILE[1]], children=[
        shape(f"Beam{i}", "Box", [-0.5 + i * 0.5, 0.2, 0], [0.4, 0.4, 7.5], [0.45, 0.48, 0.52]) for i in range(3)])
    parked = place("vehicles/mobile-crane.yaml", name="CraneParked", pos=[CRANE_PARK[0], 0, CRANE_PARK[1]], active=False)
    return [cam, kit.path("CranePath", CRANE_ROUTE), crane, pile, parked]


def rockfall_staging():
    """L12SScne[6] and [7]: the rockfall with its camera and dozer, and the warning signs that stay."""
    rocks = obj("Rocks", children=[place("props/rock.yaml", name=f"Rock{i}", pos=[-28, 13, 90],
                                         overrides={".": {"CircleCollider": {"Enabled": False}}}) for i in range(4)])
    rockfall = obj("Rockfall", active=False, components=[{"Animator": {"Controller": ROCKFALL}}], children=[
        obj("Cam", components=[{"Camera": {"Priority": 10, "Mode": "Fixed", "FieldOfView": 55.0}}]),
        rocks, place("vehicles/dozer.yaml", name="Dozer", pos=[-50, 0, 30])])
    signs = obj("RockfallSigns", pos=[-59, 0, 100], active=False, children=[
        shape("Post", "Cylinder", [0, 1.1, 0], [0.12, 2.2, 0.12], [0.5, 0.5, 0.5]),
        shape("Sign", "Box", [0, 2.3, 0], [1.2, 1.0, 0.06], [1.0, 0.75, 0.1], rot=[0, 0, 45]),
        *[shape(f"Cone{i}", "Cone", [1.0, 0.4, -6 - i * 4], [0.5, 0.8, 0.5], [1.0, 0.4, 0.05]) for i in range(3)]])
    return [rockfall, signs]


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    children = [
        k.start(sx, sz, sd), k.route(ROUTE), mountain(), *kit.road_through("Road", ROAD),
        *intro_staging(), *rockfall_staging(),
        k.arrow("TurnWest", -8, 132, 270), k.checkpoint("CheckPoint1", 0, 80, 0),
        k.arrow("TurnSouth", -42, 132, 180),
        volume("RockfallStart", "scne2", [-50, 0, 112], [11.6, 3]),
        k.arrow("TurnWestAgain", -58, 48, 270), k.arrow("TurnNorth", -92, 48, 0),
        k.checkpoint("CheckPoint2", -100, 120, 0),
        kit.tight_bay_voice(-100, 205, 0, length=20),
        *kit.tight_bay("Bay", bx, bz, bd, "Completel11", wall_color=ROCK),
        k.fail_zone("LedgeEdge", 26, 130, 20, 260),
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    lists = {
        "L12SScne": {"Intro": p("IntroCamera"),
                     "IntroCrane": p("Crane"),
                     "IntroOpening": p("BeamPile"),
                     "IntroMiddle": p("Crane/Boom/Tip/Drop/Load"),
                     "IntroClosing": f"{TRUCK2}/Beams",
                     "AfterIntro": f"{TRUCK2}/Straps",
                     "Scene2Set": p("Rockfall"),
                     "Scene2Backdrop": p("RockfallSigns"),
                     "AfterSkippedIntro": p("CraneParked")},
        "finih5L": {"Level11": p("Bay")},
    }
    return {"index": INDEX, "group": group, "slots": {}, "lists": lists}
