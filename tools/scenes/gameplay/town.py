"""The town that every level drives through: roads and junctions, the depot, the farm, the building site, the
fuel station, the lake, the cliff at the north end, the closed yard, houses, trees and street lamps.

The levels add what is theirs (bays, volumes, arrows, staging, cameras) in their own groups; this module only
builds what stands in every level. Map, in metres (x east, z north):

    z=260  cliff edge ............ MainStreet (x=0) runs from the depot turn-off (z=-60) to the cliff
    z=150  NorthRoad  x -100..150, junctions J2 (0,150), J8 (-40,150: north car park), J4 (150,150)
    z=90   farm road east from J6 (0,90) to the farmyard
    z=80   site road east from J7 (150,80) to the building site
    z=0    EastRoad   x -100..220, junctions J1 (0,0), J3 (150,0); SiteRoad (x=150) from J3 to J4
    z=-60  depot (west) and closed yard (east) off J5 (0,-60)
"""

from places import herds
from parts import obj, box, shape, place, group, road, junction, heading, hard, fence_line, ROAD_WIDTH

J = {"J1": (0, 0), "J2": (0, 150), "J3": (150, 0), "J4": (150, 150), "J5": (0, -60), "J6": (0, 90),
     "J7": (150, 80), "J8": (-40, 150)}
HALF_J = (ROAD_WIDTH + 0.8) / 2

GRASS = [1, 1, 1]


def roads():
    h = HALF_J
    segs = [
        # MainStreet, south to north.
        ("MainSouth", (0, -100), (0, -60 - h)), ("MainDepot", (0, -60 + h), (0, -h)), ("MainMid", (0, h), (0, 90 - h)),
        ("MainFarm", (0, 90 + h), (0, 150 - h)), ("MainNorth", (0, 150 + h), (0, 262)),
        # EastRoad, west to east.
        ("EastWest", (-100, 0), (-h, 0)), ("EastMid", (h, 0), (150 - h, 0)), ("EastEnd", (150 + h, 0), (222, 0)),
        # SiteRoad, south to north.
        ("SiteSouth", (150, h), (150, 80 - h)), ("SiteNorth", (150, 80 + h), (150, 150 - h)),
        # NorthRoad, west to east.
        ("NorthWest", (-100, 150), (-40 - h, 150)), ("NorthLot", (-40 + h, 150), (-h, 150)), ("NorthEast", (h, 150), (150 - h, 150)),
        # Side roads.
        ("DepotAccess", (-h, -60), (-24, -60)), ("YardAccess", (h, -60), (22, -60)), ("FarmRoad", (h, 90), (28, 90)),
        ("SiteAccess", (150 + h, 80), (166, 80)), ("LotAccess", (-40, 150 + h), (-40, 162)),
    ]
    out = [road(name, a, b) for name, a, b in segs]
    out += [junction(name, x, z) for name, (x, z) in J.items()]
    return group("Roads", out)


def depot():
    """The haulier's yard west of J5: gravel, walls with a gap to the access road, a warehouse, the office garden."""
    kids = [
        hard(shape("Yard", "Box", [-50, 0.03, -60], [56, 0.06, 60], [1, 1, 1], texture="gravel")),
        place("buildings/warehouse.yaml", name="Warehouse", pos=[-52, 0, -96], rot=heading(0)),
        # Walls: west, south and north sides and the east side either side of the entrance (z -66..-54).
        place("props/wall.yaml", name="WallWest", pos=[-78, 0, -60], overrides={".": {"BoxCollider": {"Size": [0.4, 2.2, 60]}},
                                                                               "Blocks": {"MeshRenderer": {"Size": [0.4, 2.2, 60]}},
                                                                               "Cap": {"MeshRenderer": {"Size": [0.5, 0.1, 60]}}}),
    ]
    for name, x, z0, z1 in [("WallEastSouth", -22, -90, -67), ("WallEastNorth", -22, -53, -30)]:
        length = z1 - z0
        kids.append(place("props/wall.yaml", name=name, pos=[x, 0, (z0 + z1) / 2], overrides={
            ".": {"BoxCollider": {"Size": [0.4, 2.2, length]}}, "Blocks": {"MeshRenderer": {"Size": [0.4, 2.2, length]}},
            "Cap": {"MeshRenderer": {"Size": [0.5, 0.1, length]}}}))
    for name, z in [("WallNorth", -30)]:
        kids.append(place("props/wall.yaml", name=name, pos=[-50, 0, z], rot=heading(90), overrides={
            ".": {"BoxCollider": {"Size": [0.4, 2.2, 56]}}, "Blocks": {"MeshRenderer": {"Size": [0.4, 2.2, 56]}},
            "Cap": {"MeshRenderer": {"Size": [0.5, 0.1, 56]}}}))
    # The office stands in a fenced garden in the north-west corner; a gate in the garden fence leads to the yard.
    kids += [
        place("buildings/office.yaml", name="Office", pos=[-66, 0, -38], rot=heading(90)),
        place("props/fence.yaml", name="GardenFenceSouth", pos=[-69, 0, -47], rot=heading(90),
              overrides={".": {"BoxCollider": {"Size": [0.3, 1.4, 18]}}}),
        place("props/fence.yaml", name="GardenFenceEastN", pos=[-58, 0, -35.5], overrides={".": {"BoxCollider": {"Size": [0.3, 1.4, 9]}}}),
        place("props/fence.yaml", name="GardenFenceEastS", pos=[-58, 0, -45.5], overrides={".": {"BoxCollider": {"Size": [0.3, 1.4, 3]}}}),
        shape("GardenLawn", "Box", [-68, 0.065, -38.5], [19, 0.02, 17], [1, 1, 1], texture="grass"),
        place("props/pallets.yaml", name="PalletsA", pos=[-30, 0, -92]),
        place("props/pallets.yaml", name="PalletsB", pos=[-28, 0, -92]),
        place("props/pallets.yaml", name="PalletsC", pos=[-29, 0, -89.5]),
        shape("Sign", "Box", [-22, 3.2, -68.5], [0.3, 1.4, 4], [0.1, 0.25, 0.55]),
    ]
    return group("Depot", kids)


def farm():
    kids = [
        hard(shape("Farmyard", "Box", [52, 0.03, 90], [46, 0.06, 36], [1, 1, 1], texture="gravel")),
        place("buildings/barn.yaml", name="Barn", pos=[56, 0, 116], rot=heading(180)),
        place("buildings/house.yaml", name="Farmhouse", pos=[84, 0, 96], rot=heading(-90)),
        shape("Field", "Box", [55, 0.05, 45], [60, 0.04, 36], [0.55, 0.45, 0.2]),
    ]
    # Field fences around the pasture south of the yard.
    for i in range(6):
        kids.append(place("props/fence.yaml", name=f"FenceS{i}", pos=[30 + i * 10, 0, 26], rot=heading(90)))
        kids.append(place("props/fence.yaml", name=f"FenceN{i}", pos=[30 + i * 10, 0, 66], rot=heading(90)))
    for i in range(4):
        kids.append(place("props/fence.yaml", name=f"FenceW{i}", pos=[25, 0, 31 + i * 10]))
        kids.append(place("props/fence.yaml", name=f"FenceE{i}", pos=[85, 0, 31 + i * 10]))
    # The farm's diesel pump beside the unloading bay, where a delivery truck fills up before it leaves.
    kids.append(obj("DieselPump", pos=[52, 0, 95], components=[{"BoxCollider": {"Size": [1.0, 2, 0.7]}}], children=[
        shape("Body", "Box", [0, 0.9, 0], [0.9, 1.8, 0.6], [0.15, 0.45, 0.2]),
        shape("Display", "Box", [0, 1.45, -0.31], [0.6, 0.3, 0.02], [0.85, 0.9, 0.6], emission=0.6),
        shape("Base", "Box", [0, 0.08, 0], [1.6, 0.16, 1.2], [0.6, 0.6, 0.6])]))
    for i in range(5):
        kids.append(shape(f"Hay{i}", "Cylinder", [36 + i * 3, 0.8, 104], [1.6, 1.6, 1.6], [0.85, 0.72, 0.35], rot=[0, 0, 90], solid=True))
    return group("Farm", kids)


def building_site():
    kids = [
        hard(shape("SiteGround", "Box", [190, 0.03, 80], [48, 0.06, 80], [1, 1, 1], texture="gravel")),
        place("props/crane.yaml", name="TowerCrane", pos=[205, 0, 110], rot=heading(-90)),
        # The building going up: a concrete frame of columns and two floor slabs.
        obj("Frame", pos=[200, 0, 60], components=[{"BoxCollider": {"Size": [14, 8, 10]}}], children=[
            shape(f"Column{i}", "Box", [-6.6 + (i % 3) * 6.6, 4.2, -4.6 + (i // 3) * 9.2], [0.6, 8.4, 0.6], [0.62, 0.62, 0.6])
            for i in range(6)] + [
            shape("Floor1", "Box", [0, 4.2, 0], [14.4, 0.35, 10.4], [0.58, 0.58, 0.57]),
            shape("Floor2", "Box", [0, 8.4, 0], [14.4, 0.35, 10.4], [0.58, 0.58, 0.57]),
            shape("Rebar", "Box", [3, 9.2, 2], [0.1, 1.4, 0.1], [0.45, 0.25, 0.15]),
        ]),
        shape("Shed", "Box", [208, 1.5, 92], [6, 3, 5], [0.2, 0.45, 0.6], solid=True),
        shape("SandPile", "Cone", [182, 1.5, 124], [8, 3, 8], [0.82, 0.7, 0.45], solid=True),
        shape("PipeStack", "Box", [210, 0.6, 40], [8, 1.2, 3], [0.25, 0.45, 0.3], solid=True),
    ]
    for i in range(8):
        kids.append(place("props/fence.yaml", name=f"FenceE{i}", pos=[214, 0, 45 + i * 10]))
    for i in range(4):
        kids.append(place("props/fence.yaml", name=f"FenceS{i}", pos=[171 + i * 10, 0, 40], rot=heading(90)))
        kids.append(place("props/fence.yaml", name=f"FenceN{i}", pos=[171 + i * 10, 0, 120 + 10], rot=heading(90)))
    for i in range(5):
        kids.append(place("props/cone.yaml", name=f"Cone{i}", pos=[168, 0, 70 - i * 4]))
    return group("BuildingSite", kids)


def surroundings():
    kids = [
        shape("Ground", "Plane", [60, 0, 80], [900, 1, 900], GRASS, texture="grass"),
        # The lake west of MainStreet.
        shape("Lake", "Box", [-60, 0.02, 80], [60, 0.04, 70], [0.12, 0.32, 0.5]),
        shape("LakeShore", "Box", [-60, 0.01, 80], [66, 0.02, 76], [0.7, 0.65, 0.45]),
        # The cliff at the north end: the road ends at a railing; beyond it the ground drops away.
        shape("CliffRock", "Box", [0, -20, 300], [300, 40, 60], [0.45, 0.4, 0.36]),
        shape("Valley", "Plane", [0, -40, 420], [800, 1, 200], [0.3, 0.45, 0.25]),
        shape("CliffTop", "Box", [0, 0.02, 266], [300, 0.04, 8], [0.5, 0.45, 0.38]),
        shape("Railing", "Box", [8, 0.6, 268], [4, 1.2, 0.2], [0.8, 0.8, 0.8]),
        shape("RailingWest", "Box", [-8, 0.6, 268], [4, 1.2, 0.2], [0.8, 0.8, 0.8]),
        # The cold stretch of NorthRoad (x 30 to 120): snow lies on the verges either side.
        shape("SnowNorth", "Box", [75, 0.02, 164], [92, 0.04, 15], [1, 1, 1], texture="snow"),
        shape("SnowSouth", "Box", [75, 0.02, 136], [92, 0.04, 15], [1, 1, 1], texture="snow"),
        # The closed yard east of J5.
        hard(shape("ClosedYard", "Box", [45, 0.03, -60], [44, 0.06, 40], [0.5, 0.47, 0.42])),
        shape("NoEntry", "Cylinder", [23, 2.4, -68], [1.4, 0.08, 1.4], [0.85, 0.08, 0.08], rot=[90, 90, 0]),
        shape("NoEntryPost", "Box", [23, 1.1, -68], [0.12, 2.2, 0.12], [0.4, 0.4, 0.4]),
        shape("ClosedShed", "Box", [55, 3, -70], [14, 6, 10], [0.4, 0.36, 0.32], solid=True),
        # The north car park off J8 and the east lot at the end of EastRoad.
        hard(shape("NorthLot", "Box", [-40, 0.03, 176], [36, 0.06, 28], [0.42, 0.42, 0.44])),
        hard(shape("EastLot", "Box", [240, 0.03, 0], [36, 0.06, 40], [0.42, 0.42, 0.44])),
        place("buildings/fuel-station.yaml", name="FuelStation", pos=[88, 0, 17]),
    ]
    # Fences of the closed yard, with an opening on the access road.
    for name, pos, rot, length in [("YardFenceN", [45, 0, -40], 90, 44), ("YardFenceS", [45, 0, -80], 90, 44),
                                   ("YardFenceE", [67, 0, -60], 0, 40), ("YardFenceWN", [23, 0, -47.5], 0, 15),
                                   ("YardFenceWS", [23, 0, -75.5], 0, 9)]:
        kids.append(place("props/wall.yaml", name=name, pos=pos, rot=heading(rot), overrides={
            ".": {"BoxCollider": {"Size": [0.4, 2.2, length]}}, "Blocks": {"MeshRenderer": {"Size": [0.4, 2.2, length]}},
            "Cap": {"MeshRenderer": {"Size": [0.5, 0.1, length]}}}))
    houses = []
    for i, (x, z, h) in enumerate([(-20, 20, 90), (-20, 45, 90), (20, 125, -90), (-20, 125, 90), (-20, 200, 90),
                                   (20, 200, -90), (20, 230, -90), (60, 20, 180), (110, 20, 180), (110, -20, 0),
                                   (60, -20, 0), (-60, 20, 180), (-60, -20, 0), (120, 175, 180), (80, 175, 180),
                                   (40, 175, 180), (-20, 105, 90)]):
        houses.append(place("buildings/house.yaml", name=f"House{i:02d}", pos=[x, 0, z], rot=heading(h)))
    kids.append(group("Houses", houses))
    trees = []
    n = 0
    for z in range(-100, 260, 22):
        if abs(z - 150) < 14 or abs(z) < 14 or abs(z - 90) < 14 or abs(z + 60) < 14:
            continue
        for x in (-10, 10):
            trees.append(place("props/tree.yaml", name=f"Tree{n:02d}", pos=[x + (1 if z % 44 else -1), 0, z]))
            n += 1
    for x in range(-90, 220, 26):
        if any(abs(x - jx) < 14 for jx in (0, 150, -40, 88)):
            continue
        for z in (-10, 10, 140, 160):
            if 140 <= z and x > 150:
                continue
            trees.append(place("props/tree.yaml", name=f"Tree{n:02d}", pos=[x, 0, z]))
            n += 1
    kids.append(group("Trees", trees))
    return kids


def lamps():
    """Street lamps along MainStreet and EastRoad. Their heads are one group (DERACTIONLIHT, the town's lighting,
    off in the late levels); the glow round them at night is another (YELLOWLIGHTS)."""
    posts, glows = [], []
    # None stands in a side road's mouth (EastRoad at J1, SiteRoad at J3) or on the fuel station's forecourt.
    spots = [(7.5, z) for z in (-40, 40, 80, 120, 200, 240)] + [(x, 7.5) for x in (30, 70, 120, 190)]
    # Yard lamps: the depot, the farmyard and the building site are worked after dark too.
    spots += [(-24, -40), (-24, -84), (34, 106), (170, 56), (170, 112)]
    for i, (x, z) in enumerate(spots):
        rot = -90 if x > 0 and z != 7.5 else 180
        posts.append(place("props/street-lamp.yaml", name=f"Lamp{i:02d}", pos=[x, 0, z], rot=heading(rot)))
        # The head hangs 1.4 m out along the lamp's own +z; turned -90 that is -x, turned 180 it is -z.
        gx, gz = (x - 1.4, z) if rot == -90 else (x, z - 1.4)
        glows.append(shape(f"Glow{i:02d}", "Sphere", [gx, 6.6, gz], [1.6, 1.0, 1.6], [1.0, 0.8, 0.35], emission=1))
        glows.append(shape(f"Pool{i:02d}", "Plane", [gx, 0.115, gz], [7, 1, 7], [0.55, 0.45, 0.2], emission=0.5))
    return group("DERACTIONLIHT", posts), group("YELLOWLIGHTS", glows, active=False)


def animals():
    """The farm's cattle in the pasture south of the farmyard, shown in the levels that pass the farm."""
    spots = [(38, 36, 20), (46, 44, 200), (58, 38, 90), (66, 50, 300), (74, 34, 160), (52, 56, 45), (34, 52, 250)]
    cows = [place("props/cow.yaml", name=f"Cow{i}", pos=[x, 0, z], rot=heading(h)) for i, (x, z, h) in enumerate(spots)]
    return group("Animalspack", cows + herds.herds(), active=False)


def build():
    street, glow = lamps()
    gate = place("props/barrier-gate.yaml", name="barrier", pos=[150, 0, 40],
                 components=[{"Animator": {"Controller": "animations/barrier.yaml"}}])
    # Fences either side of the gate, from its booth west to the pasture's fence and from its arm's end east to the
    # building site's: while the barrier is down there is no way round it over the grass.
    flanks = group("GateFlanks", [fence_line("West", (85, 40), (140, 40)), fence_line("East", (156.5, 40), (166.5, 40))])
    town = group("Town", surroundings() + [roads(), depot(), farm(), building_site(), gate, flanks, street, glow])
    slots = {"DERACTIONLIHT": "Town/DERACTIONLIHT", "YELLOWLIGHTS": "Town/YELLOWLIGHTS", "barrier": "Town/barrier",
             "Animalspack": "Animalspack"}
    return [town, animals()], slots
