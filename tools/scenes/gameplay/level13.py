"""Level index 13: a container over the new bridge, with the second truck.

Intro: the camera glides along the river past the bridge works to the truck, which stands loaded with its
container. The road crosses the river on the one finished span, between the piers and the cranes of the works;
the river either side is a fail zone. The finish is a tight bay between stacked girders ("Complete13").

Route (local metres; the place stands at x -5000): the works yard -> north over the bridge -> west along the
far bank -> north into the bay.
"""

from parts import obj, place, heading, shape, waypoints
from frame import level_path, TRUCK2
from places2 import kit
import levelkit as k

INDEX = 13
BASE = level_path(INDEX)
ORIGIN = (-5000, 0)

START = (0, 0, 0)
ROAD = [(0, -14), (0, 180), (-90, 180), (-90, 218)]
ROUTE = [(0, 10), (0, 180), (-90, 180), (-90, 230)]
BAY = (-90, 230, 0)
RIVER_Z, RIVER_WIDTH = 100, 36
# The camera glides in from the river side of the yard towards the truck, the bridge behind it.
CAMERA_PATH = [(34, 12, -34), (20, 8, -24), (10, 5, -17)]


def p(name):
    return f"{BASE}/{name}"


def animations():
    return {}


def works():
    water = [0.12, 0.3, 0.42]
    concrete, steel = [0.62, 0.63, 0.62], [0.45, 0.48, 0.52]
    kids = [
        kit.ground("Ground", (1200, 1200)),
        shape("River", "Box", [0, -0.5, RIVER_Z], [1200, 0.2, RIVER_WIDTH], water),
        shape("BankSouth", "Box", [0, -0.3, RIVER_Z - RIVER_WIDTH / 2 - 1], [1200, 0.6, 2], [0.45, 0.38, 0.3]),
        shape("BankNorth", "Box", [0, -0.3, RIVER_Z + RIVER_WIDTH / 2 + 1], [1200, 0.6, 2], [0.45, 0.38, 0.3]),
        shape("Deck", "Box", [0, -0.1, RIVER_Z], [14, 0.3, RIVER_WIDTH + 6], concrete),
        shape("RailEast", "Box", [7.2, 0.6, RIVER_Z], [0.2, 1.0, RIVER_WIDTH + 6], [0.9, 0.75, 0.1]),
        shape("RailWest", "Box", [-7.2, 0.6, RIVER_Z], [0.2, 1.0, RIVER_WIDTH + 6], [0.9, 0.75, 0.1]),
        shape("Yard", "Box", [30, 0.03, 10], [60, 0.06, 50], [1, 1, 1], texture="gravel"),
    ]
    # The new bridge beside the finished span: piers standing in the river, its deck only half laid.
    for i, x in enumerate((30, 60, 90)):
        kids.append(shape(f"Pier{i}", "Box", [x, 3, RIVER_Z], [3, 7, 6], concrete))
    kids.append(shape("NewDeck", "Box", [45, 6.7, RIVER_Z], [34, 0.6, 14], concrete))
    kids.append(shape("Girder", "Box", [75, 6.6, RIVER_Z], [30, 0.5, 0.6], steel))
    kids.append(place("props/crane.yaml", name="TowerCrane", pos=[60, 0, RIVER_Z - 30], rot=heading(0)))
    kids.append(place("props/crane.yaml", name="TowerCrane2", pos=[-40, 0, RIVER_Z + 34], rot=heading(90)))
    for i, (x, z) in enumerate(((-14, 60), (-14, 70), (-14, 130), (14, 140), (14, 60))):
        kids.append(place("props/cone.yaml", name=f"Cone{i}", pos=[x, 0, z]))
    for i, (x, z) in enumerate(((28, 4), (36, 4), (44, 4))):
        kids.append(place("props/shipping-container.yaml", name=f"Stack{i}", pos=[x, 0, z], overrides={"Box": {"MeshRenderer": {
            "Color": [[0.7, 0.2, 0.12], [0.2, 0.5, 0.25], [0.8, 0.6, 0.1]][i]}}}))
    for i, (x, z, deg) in enumerate(((22, 24, 90), (-16, 150, 0), (18, 120, 200))):
        kids.append(place("figures/worker.yaml", name=f"Worker{i}", pos=[x, 0, z], rot=heading(deg)))
    kids += [place("buildings/office.yaml", name="SiteOffice", pos=[36, 0, -20], rot=heading(0))]
    return obj("BridgeWorks", children=kids)


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    girders = [0.45, 0.48, 0.52]
    cam = obj("IntroCamera", active=False, components=[{"Camera": {
        "Priority": 10, "Mode": "PathFollowing", "FieldOfView": 55.0, "Target": TRUCK2, "LookOffset": [0.0, 2.0, 0.0],
        "Path": [f"{p('CameraPath')}/W{i:02d}" for i in range(len(CAMERA_PATH))], "PathSpeed": 3.5}}])
    children = [
        k.start(sx, sz, sd), k.route(ROUTE), works(), *kit.road_through("Road", ROAD),
        waypoints("CameraPath", CAMERA_PATH), cam,
        k.checkpoint("CheckPoint1", 0, 60, 0),
        k.arrow("TurnWest", -8, 172, 270), k.arrow("TurnBay", -82, 188, 0),
        kit.tight_bay_voice(-90, 200, 0, length=16),
        *kit.tight_bay("Bay", bx, bz, bd, "Complete13", wall_color=girders),
        # The river either side of the finished span.
        k.fail_zone("RiverWest", -310, RIVER_Z, 600, RIVER_WIDTH),
        k.fail_zone("RiverEast", 310, RIVER_Z, 600, RIVER_WIDTH),
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    # L14s15[1], the container on the bed, serves this level and the port; the bridge's intro is its camera alone.
    lists = {"L14s15": {"Level13Intro": p("IntroCamera"),
                        "AfterIntro": f"{TRUCK2}/Container"},
                        "finih5L": {"Level13": p("Bay")}}
    return {"index": INDEX, "group": group, "slots": {}, "lists": lists}
