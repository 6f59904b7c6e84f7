"""Prefabs of the far places: aircraft, work vehicles, containers, rocks, snowy pines, a hangar, a gantry crane,
a ship. Moving things use parts (not static) so that their animators can carry them.

Each function returns one prefab object; PREFABS maps file paths (relative to content/prefabs/) to them.
"""

from parts import obj, shape
from prefabs import part, wheel, figure, DARK, CHROME, GLASS, WHITE, YELLOW, ORANGE, CONCRETE, TYRE, TRUNK

STEEL = [0.45, 0.48, 0.52]
ROCK = [0.42, 0.4, 0.38]
PINE = [0.1, 0.28, 0.16]
SNOW = [0.93, 0.95, 0.98]
HULL = [0.12, 0.16, 0.24]
LIVERY = [0.85, 0.87, 0.9]


def jet():
    """A fighter-sized jet, nose along +Z; jet-flyby.yaml flies its object over the road."""
    grey = [0.55, 0.58, 0.62]
    return obj("Jet", children=[
        part("Fuselage", "Cylinder", [0, 0, 0], [1.6, 14, 1.6], grey, rot=[90, 0, 0]),
        part("Nose", "Cone", [0, 0, 8.2], [1.6, 2.4, 1.6], grey, rot=[90, 0, 0]),
        part("Canopy", "Sphere", [0, 0.8, 3.5], [0.9, 0.7, 2.6], GLASS),
        part("Wings", "Box", [0, -0.1, -1], [12, 0.2, 4], grey),
        part("Tail", "Box", [0, 1.6, -6], [0.2, 3, 2.2], grey),
        part("TailPlane", "Box", [0, 0.1, -6.4], [5, 0.15, 1.6], grey),
        part("Flame", "Cone", [0, 0, -7.6], [1.2, 1.8, 1.2], [1.0, 0.6, 0.2], emission=1, rot=[-90, 0, 0]),
    ])


def cargo_plane():
    """A four-engined cargo plane standing on its wheels, nose along +Z, 40 m long."""
    kids = [
        part("Fuselage", "Cylinder", [0, 4.5, 0], [5, 36, 5], LIVERY, rot=[90, 0, 0]),
        part("Nose", "Sphere", [0, 4.5, 18], [5, 5, 6], LIVERY),
        part("Cockpit", "Box", [0, 6, 18.6], [3, 1, 2], GLASS),
        part("Wings", "Box", [0, 5.5, 2], [44, 0.6, 6], LIVERY),
        part("Fin", "Box", [0, 10, -16], [0.5, 9, 5], [0.1, 0.3, 0.6]),
        part("TailPlane", "Box", [0, 7.5, -16.5], [14, 0.4, 3.5], LIVERY),
        part("Stripe", "Box", [0, 4.5, 0], [5.1, 0.5, 30], [0.1, 0.3, 0.6]),
    ]
    for i, x in enumerate((-14, -7, 7, 14)):
        kids.append(part(f"Engine{i}", "Cylinder", [x, 4.4, 3.5], [1.8, 4, 1.8], STEEL, rot=[90, 0, 0]))
    for i, (x, z) in enumerate(((0, 15), (-3, 0), (3, 0))):
        kids.append(part(f"Gear{i}", "Cylinder", [x, 0.7, z], [1.4, 0.8, 1.4], TYRE, rot=[0, 0, 90]))
    return obj("CargoPlane", children=kids)


def forklift():
    """A forklift whose "Forks" child carries an optional "Crate" (forklift-load.yaml drives both)."""
    body = [1.0, 0.62, 0.08]
    return obj("Forklift", children=[
        part("Body", "Box", [0, 1.0, 0], [1.6, 1.2, 2.6], body),
        part("Counterweight", "Box", [0, 1.0, -1.5], [1.6, 1.2, 0.5], DARK),
        part("Roof", "Box", [0, 2.6, -0.2], [1.5, 0.1, 1.6], DARK),
        part("PillarL", "Box", [0.7, 1.9, 0.5], [0.08, 1.4, 0.08], DARK),
        part("PillarR", "Box", [-0.7, 1.9, 0.5], [0.08, 1.4, 0.08], DARK),
        part("Mast", "Box", [0, 1.6, 1.45], [1.2, 3.0, 0.15], STEEL),
        wheel("WheelFL", 0.8, 0.8, 0.8, 0.35), wheel("WheelFR", -0.8, 0.8, 0.8, 0.35),
        wheel("WheelRL", 0.8, -0.9, 0.7, 0.3), wheel("WheelRR", -0.8, -0.9, 0.7, 0.3),
        obj("Forks", pos=[0, 0.2, 2.0], children=[
            part("TineL", "Box", [0.35, 0, 0], [0.12, 0.06, 1.3], DARK),
            part("TineR", "Box", [-0.35, 0, 0], [0.12, 0.06, 1.3], DARK),
            obj("Crate", active=False, children=[part("Box", "Box", [0, 0.75, 0], [1.8, 1.4, 1.8], [0.72, 0.52, 0.28])]),
        ]),
    ])


def dozer():
    """A bulldozer with its blade ahead (+Z)."""
    return obj("Dozer", children=[
        part("Body", "Box", [0, 1.6, 0], [3.0, 1.8, 4.2], YELLOW),
        part("Cab", "Box", [0, 3.3, -0.8], [2.0, 1.6, 2.0], YELLOW),
        part("Windows", "Box", [0, 3.4, -0.8], [2.05, 1.0, 1.6], GLASS),
        part("TrackL", "Box", [1.6, 0.6, 0], [0.7, 1.2, 4.8], DARK),
        part("TrackR", "Box", [-1.6, 0.6, 0], [0.7, 1.2, 4.8], DARK),
        part("Blade", "Box", [0, 1.0, 3.0], [4.2, 1.6, 0.3], [0.3, 0.3, 0.3]),
        part("Exhaust", "Cylinder", [0.8, 3.2, 1.2], [0.16, 1.4, 0.16], DARK),
    ])


# The boom of the truck crane stands at this angle; its tip's frame turns back by it, so the hook hangs plumb.
BOOM_PITCH = 50.0
BOOM_LENGTH = 14.0


def mobile_crane():
    """A truck crane. "Boom" turns about y (its pitch stays BOOM_PITCH); at its tip "Boom/Tip/Cable" (scaled along y)
    and "Boom/Tip/Drop" (moved down) carry the hook, "Boom/Tip/Drop/Load" three beams under it."""
    red = [0.9, 0.15, 0.1]
    return obj("MobileCrane", children=[
        part("Carrier", "Box", [0, 1.2, 0], [2.8, 1.4, 10], red),
        part("Cab", "Box", [0, 2.4, 4.2], [2.6, 1.6, 1.6], red),
        part("Windscreen", "Box", [0, 2.7, 5.01], [2.3, 0.8, 0.04], GLASS),
        part("Turret", "Box", [0, 2.5, -1.5], [2.4, 1.2, 3], YELLOW),
        *[wheel(f"Wheel{i}{s}", x, z, 1.2, 0.5) for i, z in enumerate((3.5, 1.5, -2, -4)) for s, x in (("L", 1.3), ("R", -1.3))],
        obj("Boom", pos=[0, 3.2, -1.5], rot=[-BOOM_PITCH, 0, 0], children=[
            part("Arm", "Box", [0, 0, BOOM_LENGTH / 2], [0.9, 0.9, BOOM_LENGTH], YELLOW),
            obj("Tip", pos=[0, 0, BOOM_LENGTH], rot=[BOOM_PITCH, 0, 0], children=[
                obj("Cable", scale=[1, 2, 1], children=[part("Wire", "Box", [0, -0.5, 0], [0.06, 1, 0.06], DARK)]),
                obj("Drop", pos=[0, -2, 0], children=[
                    part("Block", "Box", [0, 0, 0], [0.5, 0.5, 0.5], DARK),
                    obj("Load", active=False, children=[part(f"Beam{i}", "Box", [-0.5 + i * 0.5, -0.55, 0], [0.4, 0.4, 7.5], STEEL)
                                                        for i in range(3)]),
                ]),
            ]),
        ]),
    ])


def snowplough():
    return obj("Snowplough", children=[
        part("Body", "Box", [0, 1.6, -1], [2.6, 1.8, 6], ORANGE),
        part("Cab", "Box", [0, 2.8, 2.4], [2.6, 2.0, 2.0], ORANGE),
        part("Windscreen", "Box", [0, 3.2, 3.42], [2.3, 0.9, 0.04], GLASS),
        part("Plough", "Box", [0, 0.9, 4.4], [3.6, 1.2, 0.4], YELLOW, rot=[0, 20, 0]),
        part("Beacon", "Box", [0, 3.95, 2.4], [0.4, 0.3, 0.4], [1, 0.6, 0.1], emission=1),
        *[wheel(f"Wheel{s}{i}", x, z, 1.1, 0.45) for i, z in enumerate((2.4, -2.8)) for s, x in (("L", 1.2), ("R", -1.2))],
    ])


def container(color=(0.7, 0.2, 0.12)):
    """A 12 m shipping container, solid."""
    c = list(color)
    return obj("Container", components=[{"BoxCollider": {"Size": [2.5, 2.6, 12]}}], children=[
        shape("Box", "Box", [0, 1.3, 0], [2.5, 2.6, 12], c),
        shape("Doors", "Box", [0, 1.3, -6.02], [2.3, 2.4, 0.04], [c[0] * 0.7, c[1] * 0.7, c[2] * 0.7]),
    ])


def rock():
    """A boulder, solid; scaled by its placement."""
    return obj("Rock", components=[{"CircleCollider": {"Radius": 1.6}}], children=[
        shape("Stone", "Sphere", [0, 0.9, 0], [3.4, 2.4, 3.0], ROCK),
        shape("Chip", "Sphere", [1.2, 0.5, 0.6], [1.4, 1.0, 1.2], ROCK),
    ])


def pine(snowy=False):
    crown = SNOW if snowy else PINE
    kids = [shape("Trunk", "Cylinder", [0, 1.2, 0], [0.45, 2.4, 0.45], TRUNK),
            shape("Crown", "Cone", [0, 5.2, 0], [3.6, 6.5, 3.6], PINE)]
    if snowy:
        kids.append(shape("Snowcap", "Cone", [0, 7.2, 0], [2.2, 2.6, 2.2], crown))
    return obj("Pine", components=[{"CircleCollider": {"Radius": 0.35}}], children=kids)


def hangar():
    return obj("Hangar", components=[{"BoxCollider": {"Size": [40, 14, 30]}}], children=[
        shape("Walls", "Box", [0, 7, 0], [40, 14, 30], [0.55, 0.58, 0.6]),
        shape("Roof", "Cylinder", [0, 14, 0], [40, 30, 8], [0.42, 0.45, 0.5], rot=[0, 0, 90]),
        shape("Door", "Box", [0, 6, 15.03], [30, 12, 0.06], [0.35, 0.38, 0.42]),
        shape("Sign", "Box", [0, 12.8, 15.05], [16, 1.4, 0.06], [0.1, 0.3, 0.6]),
    ])


def gantry_crane():
    """A quay crane: legs either side of the quay road, a boom out over the water (+X), a spreader on its trolley
    ("Trolley", moved by gantry-lift.yaml, carrying "Trolley/Box")."""
    red = [0.75, 0.15, 0.1]
    kids = []
    for i, (x, z) in enumerate(((-9, -8), (-9, 8), (9, -8), (9, 8))):
        kids.append(shape(f"Leg{i}", "Box", [x, 14, z], [1.2, 28, 1.2], red))
    kids += [
        shape("BeamA", "Box", [0, 28, -8], [19, 1.2, 1.2], red), shape("BeamB", "Box", [0, 28, 8], [19, 1.2, 1.2], red),
        shape("Boom", "Box", [14, 30, 0], [50, 1.6, 3], red),
        shape("Machinery", "Box", [-4, 31.5, 0], [8, 3, 6], WHITE),
        shape("Light", "Box", [14, 29, 0], [40, 0.3, 0.3], [1, 0.9, 0.7], emission=0.9),
        obj("Trolley", pos=[20, 28, 0], children=[
            part("Carriage", "Box", [0, 0.5, 0], [3, 1, 3.5], DARK),
            part("Cables", "Box", [0, -6, 0], [0.1, 12, 0.1], DARK),
            part("Spreader", "Box", [0, -12, 0], [2.6, 0.4, 12], YELLOW),
            obj("Box", children=[part("Container", "Box", [0, -13.5, 0], [2.5, 2.6, 12], [0.1, 0.4, 0.6])]),
        ]),
    ]
    return obj("GantryCrane", children=kids)


def ship():
    """A container ship, bow along +Z, 120 m long, lit at night."""
    kids = [
        part("Hull", "Box", [0, 3, 0], [22, 12, 120], HULL),
        part("Bow", "Cylinder", [0, 3, 60], [22, 12, 22], HULL),
        part("Deck", "Box", [0, 9.1, 0], [21, 0.2, 118], [0.5, 0.15, 0.12]),
        part("Bridge", "Box", [0, 18, -48], [18, 18, 10], WHITE),
        part("BridgeWindows", "Box", [0, 24, -42.9], [16, 2, 0.1], [1, 0.9, 0.6], emission=0.8),
        part("Funnel", "Box", [0, 29, -52], [5, 8, 5], [0.8, 0.2, 0.1]),
        part("MastLight", "Sphere", [0, 34, -48], [1, 1, 1], [1, 1, 0.9], emission=1),
    ]
    colours = [[0.7, 0.2, 0.12], [0.1, 0.4, 0.6], [0.2, 0.5, 0.25], [0.8, 0.6, 0.1]]
    for i in range(6):
        kids.append(part(f"Stack{i}", "Box", [0, 12.5, -30 + i * 14], [20, 7, 12], colours[i % 4]))
    return obj("Ship", children=kids)


def crew(shirt):
    return figure(shirt, hat=WHITE)


PREFABS = {
    "vehicles/jet.yaml": jet,
    "vehicles/cargo-plane.yaml": cargo_plane,
    "vehicles/forklift.yaml": forklift,
    "vehicles/dozer.yaml": dozer,
    "vehicles/mobile-crane.yaml": mobile_crane,
    "vehicles/snowplough.yaml": snowplough,
    "props/shipping-container.yaml": container,
    "props/rock.yaml": rock,
    "props/pine.yaml": pine,
    "props/pine-snowy.yaml": lambda: pine(snowy=True),
    "props/quay-crane.yaml": gantry_crane,
    "buildings/hangar.yaml": hangar,
    "vehicles/ship.yaml": ship,
    "figures/ground-crew.yaml": lambda: crew([0.95, 0.85, 0.1]),
    "figures/dock-worker.yaml": lambda: crew([0.1, 0.55, 0.35]),
}
