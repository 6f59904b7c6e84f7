"""Level index 10: a crate from the airfield's cargo apron to the hangar yard, with the second truck.

Intro: the camera looks over the apron, a forklift brings the crate from its pallet to the truck, a marshal
walks up and a cargo plane taxis out. On the way the truck is held short of the runway (the "scne1" volume): the
tower stops it, the ground crew walk off the runway, a plane lands past the crossing, and the light turns green
again. Further on a jet flies low over the road ("jet"). The finish is a tight bay between walls ("Complete10").

Route (local metres; the place stands at x -2000): apron -> east along the apron road -> north across the
runway -> west along the perimeter road, under the jet -> north into the bay.
"""

from parts import obj, place, volume, heading, shape
from frame import level_path, TRUCK2
from places2 import kit
from places2.anim import camera_keys, moves, chain, crew_walker
import levelkit as k

INDEX = 10
BASE = level_path(INDEX)
ORIGIN = (-2000, 0)

START = (-60, -40, 90)
ROAD = [(-75, -40), (80, -40), (80, 160), (-80, 160), (-80, 184)]
ROUTE = [(-40, -40), (80, -40), (80, 160), (-80, 160), (-80, 196)]
BAY = (-80, 196, 0)
RUNWAY_Z = 80

# Where the truck's bed stands at the start (it faces east, so its left is south).
BED = (-61.5, -40)
PALLET = (-61.5, -58.3)
FORKLIFT_HOME = (-61.5, -66)
CAMERA = "animations/far/airfield-intro-camera.yaml"
FORKLIFT = "animations/far/forklift-load.yaml"
CROSSING_CAMERA = "animations/far/runway-crossing-camera.yaml"
LANDING = "animations/far/plane-landing.yaml"
FLYBY = "animations/far/jet-flyby.yaml"
CREW = "animations/far/crew-walker.yaml"


def p(name):
    return f"{BASE}/{name}"


def animations():
    intro_cam = chain(["C112", "C113"], [
        ("apron", {".": camera_keys([(0, (-100, 16, -95), (-60, 1, -45)), (3, (-96, 15, -90), (-60, 1, -45))])}, None, None),
        ("to_loader", {".": camera_keys([(0, (-96, 15, -90), (-60, 1, -45)), (6, (-42, 6, -62), (-61, 1.5, -48))])}, "C112", None),
        ("to_runway", {".": camera_keys([(0, (-42, 6, -62), (-61, 1.5, -48)), (9, (-30, 9, -30), (-120, 4, 40))])}, "C113", None),
    ])
    fx, fz = FORKLIFT_HOME
    pick_z, drop_z = PALLET[1] - 2.0, BED[1] - 2.6
    forklift = chain([], [
        ("loading", {
            ".": moves([(0, (fx, 0, fz), 0), (5, (fx, 0, pick_z), 0), (6, (fx, 0, pick_z), 0), (9, (fx, 0, fz + 2), 0),
                        (15, (fx, 0, drop_z), 0)]),
            "Forks": moves([(0, (0, 0.2, 2.0)), (6, (0, 0.2, 2.0)), (6.6, (0, 0.5, 2.0)), (15, (0, 0.5, 2.0)),
                            (17, (0, 1.7, 2.0))]),
            "Forks/Crate": [{"time": 0.0, "active": False}, {"time": 6.0, "active": True}, {"time": 25.0, "active": False}],
        }, None, 26),
        ("backing_off", {".": moves([(0, (fx, 0, drop_z), 0), (4, (fx, 0, drop_z - 8), 0)]),
                         "Forks": moves([(0, (0, 1.7, 2.0)), (2, (0, 0.2, 2.0))])}, None, None),
    ])
    crossing = chain(["S2", "S3"], [
        ("hold", {".": camera_keys([(0, (62, 6, 38), (80, 1, 75))])}, None, None),
        ("crew", {".": camera_keys([(0, (62, 6, 38), (80, 1, 75)), (3, (100, 5, 42), (85, 1, 78))])}, "S2", None),
        ("runway", {".": camera_keys([(0, (100, 5, 42), (85, 1, 78)), (4, (104, 7, 52), (-150, 10, RUNWAY_Z))])}, "S3", None),
    ])
    z = RUNWAY_Z
    landing = chain([], [("landing", {".": moves([(0, (-900, 70, z), 90), (12, (-420, 30, z), 90), (20, (-150, 2, z), 90),
                                                   (26, (200, 2, z), 90)])}, None, None)])
    flyby = chain([], [("flying", {".": moves([(0, (-420, 38, 166), 90), (5, (320, 32, 156), 90)])}, None, None)])
    return {"far/airfield-intro-camera.yaml": intro_cam, "far/forklift-load.yaml": forklift,
            "far/runway-crossing-camera.yaml": crossing, "far/plane-landing.yaml": landing, "far/jet-flyby.yaml": flyby,
            "far/crew-walker.yaml": crew_walker()}


def airfield():
    grey, apron = [0.36, 0.37, 0.38], [0.55, 0.56, 0.55]
    kids = [
        kit.ground("Ground", (1100, 1100)),
        shape("Runway", "Box", [0, 0.02, RUNWAY_Z], [900, 0.04, 40], grey),
        shape("CentreLine", "Box", [0, 0.045, RUNWAY_Z], [860, 0.01, 0.6], [0.92, 0.92, 0.9]),
        shape("Apron", "Box", [-100, 0.025, -55], [130, 0.05, 70], apron),
        place("buildings/hangar.yaml", name="Hangar", pos=[-150, 0, -55], rot=heading(90)),
        obj("Tower", pos=[-160, 0, 20], components=[{"BoxCollider": {"Size": [6, 24, 6]}}], children=[
            shape("Shaft", "Box", [0, 10, 0], [5, 20, 5], [0.8, 0.8, 0.78]),
            shape("Cab", "Box", [0, 22, 0], [8, 4, 8], [0.15, 0.25, 0.3], emission=0.2),
            shape("Roof", "Box", [0, 24.3, 0], [9, 0.6, 9], [0.3, 0.3, 0.32])]),
        place("vehicles/cargo-plane.yaml", name="ParkedPlane", pos=[-200, 0, -120], rot=heading(90)),
        place("props/pallets.yaml", name="Pallets", pos=[-75, 0, -62]),
    ]
    for i, x in enumerate(range(-400, 401, 100)):
        kids.append(shape(f"EdgeLightN{i}", "Box", [x, 0.3, RUNWAY_Z + 21], [0.4, 0.6, 0.4], [1, 0.85, 0.4], emission=1))
        kids.append(shape(f"EdgeLightS{i}", "Box", [x, 0.3, RUNWAY_Z - 21], [0.4, 0.6, 0.4], [1, 0.85, 0.4], emission=1))
    kids += [place("props/shipping-container.yaml", name=f"Box{i}", pos=[-30 + i * 5, 0, -72])
             for i in range(3)]
    return obj("Airfield", children=kids)


def intro_staging():
    """L11scene[0] to [4]: the intro camera, the forklift, the marshal, the crate on its pallet, the taxiing plane."""
    intro_cam = obj("IntroCamera", active=False, components=[
        {"Camera": {"Priority": 10, "Mode": "Fixed", "FieldOfView": 55.0}},
        {"Animator": {"Controller": CAMERA}}])
    forklift = place("vehicles/forklift.yaml", name="Forklift", pos=[FORKLIFT_HOME[0], 0, FORKLIFT_HOME[1]],
                     components=[{"Animator": {"Controller": FORKLIFT, "Enabled": False}}])
    marshal_path = [(-48, -60), (-50, -50), (-54, -47)]
    marshal = kit.walker("Marshal", "figures/ground-crew.yaml", p("MarshalPath"), marshal_path, "animations/walker.yaml",
                         speed=1.0, active=False, enabled=True)
    crate = obj("PalletCrate", pos=[PALLET[0], 0, PALLET[1]], children=[
        shape("Pallet", "Box", [0, 0.08, 0], [1.9, 0.16, 1.9], [0.55, 0.4, 0.22]),
        shape("Crate", "Box", [0, 0.86, 0], [1.8, 1.4, 1.8], [0.72, 0.52, 0.28])])
    taxi = [(-230, 30), (-120, 40), (-40, 52)]
    plane = place("vehicles/cargo-plane.yaml", name="TaxiingPlane", pos=[taxi[0][0], 0, taxi[0][1]], rot=heading(90),
                  active=False, components=[{"PathFollower": {"Waypoints": [f"{p('TaxiPath')}/W{i:02d}" for i in range(3)],
                                                              "Speed": 7.0}}])
    return [intro_cam, forklift, kit.path("MarshalPath", marshal_path), marshal, crate, kit.path("TaxiPath", taxi), plane]


def crossing_staging():
    """L11scene[6] to [15]: the runway crossing of the cutscene and the jet."""
    crossing_cam = obj("CrossingCamera", active=False, components=[
        {"Camera": {"Priority": 10, "Mode": "Fixed", "FieldOfView": 55.0}}, {"Animator": {"Controller": CROSSING_CAMERA}}])
    crew = []
    params = ["Mr", "mr2", "Dr", "DR"]
    for i, name in enumerate(["CrewA", "CrewB", "CrewC", "CrewD"]):
        x0 = 70 + i * 6
        walk = [(x0, RUNWAY_Z + 4 - i), (x0 + 14, RUNWAY_Z - 14 - i), (x0 + 20, RUNWAY_Z - 30)]
        crew.append(kit.path(f"{name}Path", walk))
        crew.append(kit.walker(name, "figures/ground-crew.yaml", p(f"{name}Path"), walk, CREW, speed=1.5, active=False,
                               deg=160))
    signal = (89, 52)
    go = obj("GreenLight", pos=[signal[0], 0, signal[1]], children=[
        shape("Post", "Cylinder", [0, 1.6, 0], [0.2, 3.2, 0.2], [0.3, 0.3, 0.32]),
        shape("Lamp", "Sphere", [0, 3.3, 0], [0.5, 0.5, 0.5], [0.2, 1.0, 0.3], emission=1)])
    stop = obj("RedLights", pos=[signal[0], 0, signal[1]], active=False, children=[
        shape("LampL", "Sphere", [-0.4, 2.7, 0], [0.5, 0.5, 0.5], [1.0, 0.1, 0.05], emission=1),
        shape("LampR", "Sphere", [0.4, 2.7, 0], [0.5, 0.5, 0.5], [1.0, 0.1, 0.05], emission=1),
        shape("Bar", "Box", [0, 2.7, 0], [1.4, 0.12, 0.12], [0.2, 0.2, 0.2])])
    jet = place("vehicles/jet.yaml", name="Jet", active=False, components=[{"Animator": {"Controller": FLYBY, "Enabled": False}}])
    landing = place("vehicles/cargo-plane.yaml", name="LandingPlane", pos=[-900, 70, RUNWAY_Z], rot=heading(90), active=False,
                    components=[{"Animator": {"Controller": LANDING}}])
    landed = place("vehicles/cargo-plane.yaml", name="LandedPlane", pos=[300, 0, RUNWAY_Z], rot=heading(270), active=False)
    return [crossing_cam, *crew, go, stop, jet, landing, landed]


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    children = [
        k.start(sx, sz, sd), k.route(ROUTE), airfield(), *kit.road_through("Road", ROAD),
        *intro_staging(), *crossing_staging(),
        k.arrow("TurnNorth", 72, -32, 0), k.checkpoint("CheckPoint1", 80, 10, 0),
        volume("RunwayCrossing", "scne1", [80, 0, 45], [11.6, 3]),
        k.arrow("TurnWest", 72, 152, 270),
        volume("JetPass", "jet", [0, 0, 160], [3, 11.6]),
        k.arrow("TurnBay", -72, 168, 0),
        kit.tight_bay_voice(-80, 171, 0, length=12),
        *kit.tight_bay("Bay", bx, bz, bd, "Complete10"),
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    lists = {
        "L11scene": {"Intro": p("IntroCamera"),
                     "IntroMover": p("Forklift"),
                     "IntroMiddle": p("Marshal"),
                     "IntroOpening": p("PalletCrate"),
                     "IntroClosing": p("TaxiingPlane"),
                     "AfterIntro": f"{TRUCK2}/AirCrate",
                     "Scene1Set": p("CrossingCamera"),
                     "Scene1FigureA": p("CrewA"),
                     "Scene1FigureB": p("CrewB"),
                     "HiddenInScene1": p("GreenLight"),
                     "Scene1Late": p("RedLights"),
                     "Jet": p("Jet"),
                     "Scene1FigureC": p("CrewC"),
                     "Scene1FigureD": p("CrewD"),
                     "Scene1Backdrop": p("LandingPlane"),
                     "AfterScene1": p("LandedPlane")},
        "finih5L": {"Level10": p("Bay")},
    }
    return {"index": INDEX, "group": group, "slots": {}, "lists": lists}
