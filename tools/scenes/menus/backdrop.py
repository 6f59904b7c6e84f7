"""The main menu's 3D backdrop: a depot yard in the late afternoon with the player's truck parked in it, a
warehouse, an office, stacked containers, trees and hills, seen by a camera that circles the truck slowly.

Metres; y is up, a heading of 0 faces +z. The truck's beacon (the menu's animated object) and a dust effect
(the menu's particle effect) are switched on when the main menu opens; the horn is the opening's song.
"""

import math

from ui import obj

# Paths the menu controller binds to.
ROOT = "Backdrop"
TRUCK = ROOT + "/Truck"
HORN = TRUCK + "/Horn"
BEACON_SPINNER = TRUCK + "/Beacon/Spinner"
DUST = ROOT + "/Dust"

SKY = "MenuSky"
MATERIALS = {SKY: {"SkyTop": [0.2, 0.38, 0.72], "SkyHorizon": [0.98, 0.8, 0.6]}}
ENVIRONMENT = {
    "SkyMaterial": SKY,
    "AmbientSky": [0.55, 0.62, 0.78],
    "AmbientEquator": [0.62, 0.55, 0.5],
    "AmbientGround": [0.3, 0.27, 0.22],
    "FogEnabled": True,
    "FogColor": [0.9, 0.78, 0.66],
    "FogDensity": 0.0055,
}

# The camera's circle around the truck: centre, radii (m), height (m) and speed (m/s). A lap takes about 50 s.
ORBIT_CENTRE = (1.0, -3.0)
ORBIT_RADII = (27.0, 20.0)
ORBIT_HEIGHT = 5.2
ORBIT_POINTS = 16
CAMERA_SPEED = 2.2

DARK = "#17191d"


def mesh(kind, size, colour, texture=None, emission=0.0, static=True):
    fields = {}
    if kind != "Box":
        fields["Kind"] = kind
    fields["Size"] = list(size)
    fields["Color"] = colour
    if texture:
        fields["Texture"] = texture
    if emission:
        fields["Emission"] = emission
    if static:
        fields["Static"] = True
    return {"MeshRenderer": fields}


def part(name, kind, at, size, colour, rotation=None, texture=None, emission=0.0, static=True, children=None):
    return obj(name, [mesh(kind, size, colour, texture, emission, static)], children, position=at, rotation=rotation)


def _driven_truck():
    """The gameplay generator's first truck (the one the player drives), as that generator builds it."""
    import os
    import sys
    import types
    from importlib.machinery import SourceFileLoader
    here = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "gameplay")

    def load(name, file):
        path = os.path.join(here, file)
        module = types.ModuleType(name)
        module.__file__ = path
        SourceFileLoader(name, path).exec_module(module)
        return module
    # The gameplay prefabs import its parts module by its plain name: lend it that name while they load.
    lent = sys.modules.get("parts")
    sys.modules["parts"] = load("gameplay_parts", "parts.py")
    try:
        return load("gameplay_prefabs", "prefabs.py").truck1()
    finally:
        if lent is None:
            del sys.modules["parts"]
        else:
            sys.modules["parts"] = lent


def _looks_only(o):
    """The object without what makes it drive, sound or switch: its shown parts, made static (it stands still)."""
    kept = {k: v for k, v in o.items() if k != "components" and k != "children"}
    meshes = [c for c in o.get("components", []) if "MeshRenderer" in c]
    for c in meshes:
        c["MeshRenderer"]["Static"] = True
    if meshes:
        kept["components"] = meshes
    children = [_looks_only(c) for c in o.get("children", []) if c.get("active", True) is not False]
    children = [c for c in children if "components" in c or "children" in c]
    if children:
        kept["children"] = children
    return kept


def truck():
    """The truck the player drives, parked facing +z, with the menu's beacon on its cab roof, which spins when the
    menu opens, and its horn. Built from the gameplay generator's truck, so the two never differ."""
    parts = _looks_only(_driven_truck())["children"]

    # The beacon: a base and a dome, and a cross of light that the fan controller turns about the spinner's own z
    # axis, which the spinner's tilt points straight down: the light sweeps round in the horizontal plane.
    spinner = obj("Spinner", [{"Animator": {"Controller": "animations/fan.yaml", "Enabled": False}}], [
        obj("Blades", children=[
            part("LightA", "Box", (0, 0, 0), (0.9, 0.14, 0.12), "#ffb020", emission=1.0, static=False),
            part("LightB", "Box", (0, 0, 0), (0.14, 0.9, 0.12), "#ffb020", emission=1.0, static=False),
        ]),
    ], position=(0, 0.2, 0), rotation=(90, 0, 0))
    beacon = obj("Beacon", [mesh("Cylinder", (0.5, 0.14, 0.5), DARK)], [
        part("Dome", "Sphere", (0, 0.2, 0), (0.36, 0.36, 0.36), "#f0a030", emission=0.4),
        spinner,
    ], position=(0, 3.97, 2.9))
    parts.append(beacon)

    horn = obj("Horn", [{"AudioSource": {"Clip": "audio/horn.wav", "Volume": 0.8}}], position=(0, 2, 4.6))
    parts.append(horn)
    return obj("Truck", children=parts, position=(1.5, 0, 0.5), rotation=(0, -32, 0))


def yard():
    objs = [
        part("Ground", "Plane", (0, 0, 0), (600, 1, 600), "#ffffff", texture="grass"),
        part("Yard", "Box", (0, 0.04, -6), (72, 0.08, 52), "#ffffff", texture="gravel"),
        part("Apron", "Box", (8, 0.09, -27), (38, 0.1, 9), "#a7a49d"),
        part("Road", "Box", (-44, 0.05, 0), (10, 0.1, 600), "#ffffff", texture="asphalt"),
        part("Gateway", "Box", (-30, 0.06, 12), (10, 0.1, 18), "#ffffff", texture="asphalt", rotation=(0, 90, 0)),
    ]
    for i, x in enumerate((-9.5, -14.5, -19.5)):
        objs.append(part(f"Bay{i}", "Plane", (x, 0.1, -6), (4.6, 1, 12), "#ffffff", texture="bays"))
    for i, (x, z) in enumerate(((-6.8, 4.5), (-7.6, 6.3), (-8.4, 8.1), (7.5, 9.5), (9.0, 10.3))):
        objs.append(part(f"Cone{i}", "Cone", (x, 0.4, z), (0.5, 0.8, 0.5), "#ff6a12"))
    return objs


def buildings():
    objs = [
        part("Warehouse", "Box", (8, 5.5, -37), (34, 11, 18), "#8d97a2"),
        part("WarehouseRoof", "Box", (8, 11.3, -37), (35, 0.6, 19), "#6e2a22"),
        part("WarehouseBand", "Box", (8, 9.3, -27.94), (34.1, 1.1, 0.1), "#f59e2b", emission=0.15),
        part("Office", "Box", (-22, 3.5, -33), (12, 7, 9), "#d9d2c4"),
        part("OfficeRoof", "Box", (-22, 7.2, -33), (12.4, 0.4, 9.4), "#4a4f57"),
        part("GateHouse", "Box", (-24, 1.5, 21), (3.5, 3, 3.5), "#d9d2c4"),
        part("GateHouseRoof", "Box", (-24, 3.15, 21), (4.1, 0.3, 4.1), "#6e2a22"),
    ]
    for i, x in enumerate((-4, 4, 12, 20)):
        objs.append(part(f"Door{i}", "Box", (x, 2.9, -27.94), (5.2, 5.8, 0.12), "#c9ccd1"))
        objs.append(part(f"DockLamp{i}", "Box", (x, 6.3, -27.8), (0.8, 0.2, 0.3), "#fff1c9", emission=1.0))
    for row, y in enumerate((2.2, 4.9)):
        for col, x in enumerate((-26, -23.3, -20.6, -17.9)):
            objs.append(part(f"Window{row}{col}", "Box", (x, y, -28.46), (1.9, 1.3, 0.08), "#9cc7e8", emission=0.25))
    containers = [
        ((37, 1.3, -6.2), "#2e6da4"), ((37, 1.3, -3.6), "#b83a2e"), ((37, 3.9, -4.9), "#3c8d5a"),
        ((37, 1.3, 2.4), "#e0a526"), ((37, 1.3, 5.0), "#4d5866"),
    ]
    for i, (at, colour) in enumerate(containers):
        objs.append(part(f"Container{i}", "Box", at, (6.1, 2.6, 2.44), colour))
    for i, (x, z) in enumerate(((-30, 12), (30, 12), (-30, -20))):
        objs.append(part(f"LampPost{i}", "Cylinder", (x, 4, z), (0.22, 8, 0.22), "#4a4f57"))
        objs.append(part(f"LampHead{i}", "Box", (x, 8.05, z), (0.9, 0.2, 0.45), "#fff1c9", emission=1.0))
    return objs


def greenery():
    objs = []
    spots = [(x, -52 + (i % 2) * 4) for i, x in enumerate(range(-70, 75, 9))]
    spots += [(-62 + (i % 2) * 4, z) for i, z in enumerate(range(-40, 40, 10))]
    spots += [(48 + (i % 2) * 4, z) for i, z in enumerate(range(-36, 30, 11))]
    for i, (x, z) in enumerate(spots):
        height = 6 + (i * 7 % 5)
        objs.append(part(f"Trunk{i}", "Cylinder", (x, 1.5, z), (0.5, 3, 0.5), "#5b3d24"))
        objs.append(part(f"Crown{i}", "Cone", (x, 2.5 + height / 2, z), (4.2, height, 4.2), "#2f5a2a"))
    for i, (x, z, w, h) in enumerate(((-90, -170, 160, 30), (70, -190, 200, 40), (-10, -230, 260, 55))):
        objs.append(part(f"Hill{i}", "Sphere", (x, -h * 0.25, z), (w, h, w * 0.45), "#3f5e3a"))
    return objs


def camera():
    """Waypoints on an ellipse around the truck (the last repeats the first, so the lap closes) and the camera."""
    cx, cz = ORBIT_CENTRE
    rx, rz = ORBIT_RADII
    points = []
    for i in range(ORBIT_POINTS + 1):
        a = 2 * math.pi * (i % ORBIT_POINTS) / ORBIT_POINTS + math.pi / 3
        y = ORBIT_HEIGHT + 1.2 * math.sin(2 * a)
        points.append(obj(f"P{i}", position=(round(cx + rx * math.cos(a), 3), round(y, 3), round(cz + rz * math.sin(a), 3))))
    path = obj("CameraPath", children=points)
    cam = obj("MenuCamera", [{"Camera": {
        "Priority": 1, "Mode": "PathFollowing", "FieldOfView": 50, "Target": TRUCK, "LookOffset": [0, 2.4, 0],
        "Path": [f"{ROOT}/CameraPath/P{i}" for i in range(ORBIT_POINTS + 1)], "PathSpeed": CAMERA_SPEED,
        "LoopPath": True,
    }}], position=(cx + rx, ORBIT_HEIGHT, cz))
    return [path, cam]


def backdrop():
    sun = obj("Sun", [{"Light": {"Color": [1.0, 0.88, 0.72], "Intensity": 1.1}}], rotation=(32, 140, 0))
    dust = obj("Dust", [{"ParticleEffect": {"Kind": "Dust", "EmissionRate": 14, "Lifetime": 3.5, "Area": [5, 0, 8],
                                            "SizeScale": 1.4}}], active=False, position=(1.5, 0.3, -3))
    children = [sun] + yard() + buildings() + greenery() + [truck(), dust] + camera()
    return obj(ROOT, children=children)
