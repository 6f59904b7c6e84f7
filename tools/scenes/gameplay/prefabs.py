"""The prefab files under content/prefabs/ (except ui/): trucks, figures, roads, buildings, props.

Each function returns one prefab object; PREFABS maps file paths (relative to content/prefabs/) to them.
"""

from parts import obj, shape, box, mesh, group, audio, volume, ROAD_WIDTH, KERB_HEIGHT

# ---- palette (linear 0..1 colours) --------------------------------------------------------------------------
TYRE = [0.07, 0.07, 0.08]
CHROME = [0.62, 0.64, 0.66]
GLASS = [0.12, 0.2, 0.28]
DARK = [0.16, 0.16, 0.18]
WHITE = [0.9, 0.9, 0.88]
KERB = [0.72, 0.72, 0.7]
TRUNK = [0.36, 0.24, 0.14]
LEAF = [0.16, 0.38, 0.16]
WOOD = [0.48, 0.33, 0.18]
BRICK = [0.62, 0.3, 0.22]
CONCRETE = [0.62, 0.63, 0.62]
ROOF_RED = [0.45, 0.12, 0.1]
YELLOW = [0.95, 0.72, 0.1]
ORANGE = [1.0, 0.45, 0.05]
SKIN = [0.86, 0.64, 0.5]


def part(name, kind, pos, size, color, emission=None, rot=None, active=None):
    """A moving part (not static): trucks and figures move, so their batches are rebuilt."""
    return shape(name, kind, pos, size, color, emission=emission, static=False, rot=rot, active=active)


def wheel(name, x, z, diameter, width):
    return part(name, "Cylinder", [x, diameter / 2, z], [diameter, width, diameter], TYRE, rot=[0, 0, 90])


# ---- trucks ---------------------------------------------------------------------------------------------------

def lamp_glow(name, pos, heading, color, intensity, reach, cone, pitch_down):
    """The light a truck's lamp casts on the road around it in the dark, while the lamp's object is shown."""
    return obj(name, pos=pos, rot=[0, heading, 0], components=[{"LampLight": {
        "Color": color, "Intensity": intensity, "Range": reach, "ConeDegrees": cone, "PitchDownDegrees": pitch_down}}])


def truck(cab_color, length, width, cab_len, bed_color, axles, mass, front_axle, rear_axle):
    """A rigid truck: chassis, cab with windscreen, grille, lamps and mirrors, a cargo bed, wheels.

    Its origin is at the ground between the axles; +Z is its nose. Parts that level scripts switch (lamps,
    loads on the bed) are added by the scene, which knows the slots.
    """
    half_l, half_w = length / 2, width / 2
    nose = half_l
    cab_z = nose - cab_len / 2
    bed_len = length - cab_len - 0.3
    bed_z = -half_l + bed_len / 2
    children = [
        part("Chassis", "Box", [0, 0.95, 0], [width - 0.3, 0.35, length], DARK),
        part("Cab", "Box", [0, 2.35, cab_z], [width, 2.5, cab_len], cab_color),
        part("CabRoof", "Box", [0, 3.75, cab_z - 0.2], [width - 0.2, 0.3, cab_len - 0.6], cab_color),
        part("Windscreen", "Box", [0, 2.95, nose + 0.01], [width - 0.3, 1.0, 0.04], GLASS),
        part("SideWindowL", "Box", [half_w + 0.01, 2.95, cab_z + 0.3], [0.04, 0.9, 1.2], GLASS),
        part("SideWindowR", "Box", [-half_w - 0.01, 2.95, cab_z + 0.3], [0.04, 0.9, 1.2], GLASS),
        part("Grille", "Box", [0, 1.55, nose + 0.01], [1.6, 0.6, 0.04], CHROME),
        part("Bumper", "Box", [0, 0.85, nose + 0.08], [width, 0.35, 0.2], DARK),
        part("Bed", "Box", [0, 1.25, bed_z], [width, 0.25, bed_len], bed_color),
        part("BedFront", "Box", [0, 1.9, bed_z + bed_len / 2 - 0.1], [width, 1.1, 0.15], bed_color),
        part("BedSideL", "Box", [half_w - 0.05, 1.7, bed_z], [0.1, 0.7, bed_len], bed_color),
        part("BedSideR", "Box", [-half_w + 0.05, 1.7, bed_z], [0.1, 0.7, bed_len], bed_color),
        part("HeadlightL", "Box", [half_w - 0.35, 1.45, nose + 0.02], [0.35, 0.2, 0.05], [1, 0.97, 0.85], emission=1),
        part("HeadlightR", "Box", [-half_w + 0.35, 1.45, nose + 0.02], [0.35, 0.2, 0.05], [1, 0.97, 0.85], emission=1),
        part("TaillightL", "Box", [half_w - 0.15, 1.3, -half_l - 0.02], [0.3, 0.18, 0.05], [0.5, 0.04, 0.04], emission=0.3),
        part("TaillightR", "Box", [-half_w + 0.15, 1.3, -half_l - 0.02], [0.3, 0.18, 0.05], [0.5, 0.04, 0.04], emission=0.3),
        part("MirrorArmL", "Box", [half_w + 0.2, 2.9, nose - 0.3], [0.4, 0.06, 0.06], DARK),
        part("MirrorArmR", "Box", [-half_w - 0.2, 2.9, nose - 0.3], [0.4, 0.06, 0.06], DARK),
    ]
    back_of_cab = nose - cab_len
    children += [
        # Fittings that make it read as a working truck from the chase camera and the intro cameras.
        part("FuelTank", "Cylinder", [-half_w + 0.4, 0.95, back_of_cab - 0.9], [0.62, 1.5, 0.62], CHROME, rot=[90, 0, 0]),
        part("Exhaust", "Cylinder", [half_w - 0.3, 3.1, back_of_cab - 0.12], [0.18, 2.2, 0.18], CHROME),
        part("DoorSeamL", "Box", [half_w + 0.01, 2.2, back_of_cab + 0.25], [0.02, 2.0, 0.04], DARK),
        part("DoorSeamR", "Box", [-half_w - 0.01, 2.2, back_of_cab + 0.25], [0.02, 2.0, 0.04], DARK),
        part("StepL", "Box", [half_w - 0.05, 0.6, nose - cab_len / 2], [0.3, 0.08, 0.8], DARK),
        part("StepR", "Box", [-half_w + 0.05, 0.6, nose - cab_len / 2], [0.3, 0.08, 0.8], DARK),
        part("Plate", "Box", [0, 0.85, nose + 0.19], [0.55, 0.14, 0.02], [0.95, 0.85, 0.2]),
    ]
    for i, x in enumerate((-0.5, 0.0, 0.5)):
        children.append(part(f"RoofLamp{i}", "Box", [x, 3.95, nose - 0.35], [0.22, 0.12, 0.12], [1.0, 0.6, 0.1], emission=0.8))
    for i, z in enumerate(axles):
        children.append(wheel(f"WheelL{i}", half_w - 0.2, z, 1.1, 0.45))
        children.append(wheel(f"WheelR{i}", -half_w + 0.2, z, 1.1, 0.45))
        children.append(part(f"HubL{i}", "Cylinder", [half_w + 0.03, 0.55, z], [0.45, 0.04, 0.45], CHROME, rot=[0, 0, 90]))
        children.append(part(f"HubR{i}", "Cylinder", [-half_w - 0.03, 0.55, z], [0.45, 0.04, 0.45], CHROME, rot=[0, 0, 90]))
    rear = [z for z in axles if z < 0]
    guard_z = sum(rear) / len(rear)
    guard_len = max(rear) - min(rear) + 1.4
    children.append(part("MudguardL", "Box", [half_w - 0.2, 1.18, guard_z], [0.55, 0.06, guard_len], DARK))
    children.append(part("MudguardR", "Box", [-half_w + 0.2, 1.18, guard_z], [0.55, 0.06, guard_len], DARK))
    # In the dark the headlamps throw a cone of light onto the road ahead.
    children.append(obj("Headlamps", pos=[0, 1.45, nose + 0.1], components=[{"LampLight": {
        "Color": [1.0, 0.95, 0.82], "Intensity": 1.6, "Range": 45.0, "ConeDegrees": 56.0, "PitchDownDegrees": 6.0}}]))
    children.append(audio("EngineHum", "audio/engine_idle.wav", volume=0.5, loop=True, play_on_activate=True))
    children.append(audio("Bump", "audio/bump.wav"))
    # Lamps that TruckSignals switches: brake lamps while braking, indicators blinking on their side (+X is the left).
    red, amber = [1.0, 0.08, 0.05], [1.0, 0.55, 0.05]
    # At night each lit lamp also casts its colour on the road: red behind, amber beside the blinking side.
    children.append(obj("BrakeLamps", active=False, children=[
        part("L", "Box", [half_w - 0.15, 1.3, -half_l - 0.04], [0.32, 0.2, 0.05], red, emission=1),
        part("R", "Box", [-half_w + 0.15, 1.3, -half_l - 0.04], [0.32, 0.2, 0.05], red, emission=1),
        lamp_glow("Glow", [0, 1.3, -half_l - 0.1], 180, [1.0, 0.1, 0.05], 1.4, 8.0, 130.0, 35.0)]))
    for side, x in (("L", half_w - 0.08), ("R", -half_w + 0.08)):
        children.append(obj(f"Indicators{side}", active=False, children=[
            part("Front", "Box", [x, 1.45, nose + 0.03], [0.16, 0.2, 0.05], amber, emission=1),
            part("Rear", "Box", [x, 1.55, -half_l - 0.04], [0.16, 0.14, 0.05], amber, emission=1),
            part("Side", "Box", [x + (0.09 if side == "L" else -0.09), 1.2, nose - cab_len + 0.3], [0.04, 0.12, 0.3], amber, emission=1),
            lamp_glow("Glow", [x, 1.2, 0], 90 if side == "L" else -90, [1.0, 0.55, 0.05], 1.2, 6.0, 150.0, 40.0)]))
    # Seen only from the driver's seat (CabInterior): the dashboard under the windscreen and the windscreen pillars.
    eye_x = half_w - 0.7
    children.append(obj("Dashboard", active=False, children=[
        part("Dash", "Box", [0, 2.45, nose - 0.35], [width - 0.1, 0.6, 0.5], [0.1, 0.1, 0.12]),
        part("Gauges", "Box", [eye_x, 2.752, nose - 0.25], [0.3, 0.01, 0.08], [0.12, 0.3, 0.4], emission=0.5),
        part("PillarL", "Box", [half_w - 0.05, 3.05, nose - 0.03], [0.05, 1.2, 0.05], DARK),
        part("PillarR", "Box", [-half_w + 0.05, 3.05, nose - 0.03], [0.05, 1.2, 0.05], DARK),
    ]))
    children.append(audio("Tick", "audio/indicator_tick.wav", volume=0.6))
    children.append(audio("ReverseBeep", "audio/reverse_beep.wav", volume=0.5, loop=True))
    children.append(audio("AirHiss", "audio/air_hiss.wav", volume=0.6))
    # A truck that strikes something solid gives back a little of its closing speed: a knock, not a dead stop.
    return obj("Truck", tag="Player", components=[
        {"RigidBody": {"Mass": float(mass), "AngularDrag": 0.5}},
        {"BoxCollider": {"Size": [width, 3.0, cab_len], "Offset": [0, 0, nose - cab_len / 2], "Bounce": 0.2}},
        {"BoxCollider": {"Size": [width, 3.0, length - cab_len], "Offset": [0, 0, -cab_len / 2], "Bounce": 0.2}},
        {"VehicleController": {"EngineSound": "EngineHum", "BumpSound": "Bump",
                               "Tuning": {"FrontAxle": float(front_axle), "RearAxle": float(rear_axle)}}},
        {"Player": {}},
        {"CabInterior": {"Eyes": [eye_x, 3.0, nose - 0.9], "LookAt": [eye_x, 2.3, nose + 26],
                         "HiddenInside": CAB_SHELL, "ShownInside": ["Dashboard"]}},
        {"TruckSignals": {"BrakeLamps": "BrakeLamps", "LeftLamps": "IndicatorsL", "RightLamps": "IndicatorsR",
                          "Tick": "Tick", "ReverseBeeper": "ReverseBeep", "AirHiss": "AirHiss"}},
    ], children=children)


TRUCK1_LENGTH, TRUCK1_WIDTH = 9.2, 2.5
# The parts of a truck that would fill the view from the driver's seat.
CAB_SHELL = ["Cab", "CabRoof", "Windscreen", "SideWindowL", "SideWindowR", "DoorSeamL", "DoorSeamR",
             "RoofLamp0", "RoofLamp1", "RoofLamp2", "Exhaust"]
TRUCK2_LENGTH, TRUCK2_WIDTH = 11.6, 2.7


def truck1():
    return truck([0.93, 0.42, 0.08], TRUCK1_LENGTH, TRUCK1_WIDTH, 2.4, [0.32, 0.34, 0.38],
                 axles=[2.9, -2.3, -3.5], mass=15000, front_axle=2.9, rear_axle=2.3)


def truck2():
    return truck([0.12, 0.36, 0.7], TRUCK2_LENGTH, TRUCK2_WIDTH, 2.7, [0.55, 0.56, 0.58],
                 axles=[3.8, -2.8, -4.1], mass=22000, front_axle=3.8, rear_axle=2.8)


# ---- figures --------------------------------------------------------------------------------------------------

def figure(shirt, trousers=(0.15, 0.18, 0.3), hat=None):
    """A person, 1.8 m tall, facing +Z. Legs and arms hang from pivots at the hips and shoulders (walker.yaml)."""
    def limb(name, x, y, length, thick, color):
        return obj(name, pos=[x, y, 0], children=[part("Mesh", "Box", [0, -length / 2, 0], [thick, length, thick], color)])
    children = [
        part("Torso", "Box", [0, 1.25, 0], [0.5, 0.65, 0.28], shirt),
        part("Head", "Sphere", [0, 1.72, 0], [0.3, 0.32, 0.3], SKIN),
        limb("LegL", 0.13, 0.92, 0.9, 0.18, trousers),
        limb("LegR", -0.13, 0.92, 0.9, 0.18, trousers),
        limb("ArmL", 0.33, 1.55, 0.65, 0.13, shirt),
        limb("ArmR", -0.33, 1.55, 0.65, 0.13, shirt),
    ]
    if hat:
        children.append(part("Hat", "Cylinder", [0, 1.9, 0], [0.34, 0.12, 0.34], hat))
    return obj("Figure", children=children)


# ---- roads ----------------------------------------------------------------------------------------------------

def road_straight(width=ROAD_WIDTH):
    """A road piece: the surface (hard ground, a driving lane) and two low kerbs, drawn only: a truck rolls over
    them onto the verge."""
    half = width / 2
    surface = shape("Surface", "Box", [0, 0.05, 0], [width, 0.1, 20], [1, 1, 1], texture="asphalt")
    surface["components"].append({"RoadSurface": {"Size": [width, 20.0]}})
    return obj("Road", children=[
        surface,
        obj("KerbL", pos=[half + 0.2, KERB_HEIGHT / 2, 0], components=[mesh("Box", [0.4, KERB_HEIGHT, 20], KERB)]),
        obj("KerbR", pos=[-half - 0.2, KERB_HEIGHT / 2, 0], components=[mesh("Box", [0.4, KERB_HEIGHT, 20], KERB)]),
    ])


def road_junction():
    # Slightly lower than the roads that meet it, so the two surfaces never fight over the same depth.
    s = ROAD_WIDTH + 0.8
    surface = shape("Surface", "Box", [0, 0.045, 0], [s, 0.09, s], [0.26, 0.26, 0.27])
    surface["components"].append({"RoadSurface": {"Size": [s, s]}})
    return obj("Junction", children=[
        surface,
        shape("StopLineN", "Box", [0, 0.095, s / 2 - 0.5], [ROAD_WIDTH / 2 - 0.4, 0.01, 0.4], WHITE),
        shape("StopLineS", "Box", [0, 0.095, -s / 2 + 0.5], [ROAD_WIDTH / 2 - 0.4, 0.01, 0.4], WHITE),
    ])


# ---- buildings and props --------------------------------------------------------------------------------------

def house(wall=BRICK, roof=ROOF_RED, w=10.0, d=8.0, h=5.0):
    return obj("House", components=[{"BoxCollider": {"Size": [w, h, d]}}], children=[
        shape("Walls", "Box", [0, h / 2, 0], [w, h, d], wall),
        shape("Roof", "Box", [0, h + 0.4, 0], [w + 0.6, 0.8, d + 0.6], roof),
        shape("Door", "Box", [0, 1.1, d / 2 + 0.02], [1.2, 2.2, 0.06], WOOD),
        shape("WindowL", "Box", [-w / 4, h * 0.6, d / 2 + 0.02], [1.6, 1.2, 0.06], GLASS),
        shape("WindowR", "Box", [w / 4, h * 0.6, d / 2 + 0.02], [1.6, 1.2, 0.06], GLASS),
    ])


def warehouse(wall=(0.62, 0.66, 0.7), roof=(0.3, 0.34, 0.4), w=24.0, d=16.0, h=9.0):
    return obj("Warehouse", components=[{"BoxCollider": {"Size": [w, h, d]}}], children=[
        shape("Walls", "Box", [0, h / 2, 0], [w, h, d], list(wall)),
        shape("Roof", "Box", [0, h + 0.25, 0], [w + 0.8, 0.5, d + 0.8], list(roof)),
        shape("ShutterA", "Box", [-w / 4, 2.5, d / 2 + 0.03], [5, 5, 0.06], [0.75, 0.6, 0.2]),
        shape("ShutterB", "Box", [w / 4, 2.5, d / 2 + 0.03], [5, 5, 0.06], [0.75, 0.6, 0.2]),
        shape("Sign", "Box", [0, h - 1.2, d / 2 + 0.03], [8, 1.2, 0.06], [0.1, 0.25, 0.55]),
    ])


def barn():
    return obj("Barn", components=[{"BoxCollider": {"Size": [14, 7, 10]}}], children=[
        shape("Walls", "Box", [0, 3.5, 0], [14, 7, 10], [0.6, 0.14, 0.1]),
        shape("Roof", "Box", [0, 7.4, 0], [15, 0.8, 11], [0.3, 0.3, 0.32]),
        shape("DoorL", "Box", [-1.6, 2.5, 5.03], [3, 5, 0.06], WHITE),
        shape("DoorR", "Box", [1.6, 2.5, 5.03], [3, 5, 0.06], WHITE),
        shape("Silo", "Cylinder", [9.5, 6, 0], [4, 12, 4], [0.75, 0.76, 0.78]),
        shape("SiloTop", "Sphere", [9.5, 12, 0], [4, 2, 4], [0.75, 0.76, 0.78]),
    ])


def tree(height=6.0):
    return obj("Tree", components=[{"CircleCollider": {"Radius": 0.4}}], children=[
        shape("Trunk", "Cylinder", [0, 1.5, 0], [0.5, 3, 0.5], TRUNK),
        shape("Crown", "Cone", [0, 3 + height / 2 - 0.5, 0], [4, height, 4], LEAF),
    ])


def fence(length=10.0):
    posts = [shape(f"Post{i}", "Box", [0, 0.7, -length / 2 + i * length / 4], [0.15, 1.4, 0.15], WOOD) for i in range(5)]
    return obj("Fence", components=[{"BoxCollider": {"Size": [0.3, 1.4, length]}}], children=posts + [
        shape("RailTop", "Box", [0, 1.2, 0], [0.08, 0.12, length], WOOD),
        shape("RailLow", "Box", [0, 0.6, 0], [0.08, 0.12, length], WOOD),
    ])


def wall(length=10.0, height=2.2):
    return obj("Wall", components=[{"BoxCollider": {"Size": [0.4, height, length]}}], children=[
        shape("Blocks", "Box", [0, height / 2, 0], [0.4, height, length], CONCRETE),
        shape("Cap", "Box", [0, height + 0.05, 0], [0.5, 0.1, length], [0.5, 0.5, 0.5]),
    ])


def street_lamp():
    return obj("Lamp", components=[{"CircleCollider": {"Radius": 0.2}}], children=[
        shape("Post", "Cylinder", [0, 3.5, 0], [0.22, 7, 0.22], [0.3, 0.3, 0.32]),
        shape("Arm", "Box", [0, 7, 0.7], [0.15, 0.15, 1.6], [0.3, 0.3, 0.32]),
        shape("Head", "Box", [0, 6.9, 1.4], [0.5, 0.2, 0.7], [1, 0.9, 0.6], emission=0.6),
    ])


def cone():
    """A traffic cone: a light body that a truck knocks aside and over (TipOver), never a wall."""
    return obj("Cone", components=[
        {"RigidBody": {"Mass": 4.0, "Drag": 2.5, "AngularDrag": 3.0}},
        {"CircleCollider": {"Radius": 0.25}},
        {"TipOver": {"Standing": "Standing"}},
    ], children=[obj("Standing", children=[
        part("Body", "Cone", [0, 0.4, 0], [0.5, 0.8, 0.5], ORANGE),
        part("Band", "Cylinder", [0, 0.45, 0], [0.34, 0.12, 0.34], WHITE),
    ])])


def bay(length, width):
    """A parking bay: lines and a yellow stop bar painted on the ground (the far end is +Z). Lifted 12 mm."""
    return obj("Bay", children=[
        shape("Paint", "Plane", [0, 0.112, 0], [width, 1, length], [1, 1, 1], texture="bays"),
    ])


def checkpoint(width):
    """A checkpoint arch across the road: child 0 is shown before the truck passes, child 1 after."""
    def arch(name, color, active=None, extra=None, components=None):
        kids = [
            shape("PostL", "Box", [width / 2, 2.5, 0], [0.4, 5, 0.4], color, emission=0.4),
            shape("PostR", "Box", [-width / 2, 2.5, 0], [0.4, 5, 0.4], color, emission=0.4),
            shape("Beam", "Box", [0, 5.1, 0], [width + 0.4, 0.6, 0.4], color, emission=0.4),
        ]
        if extra:
            kids.append(extra)
        # The map points at the arch still ahead; once passed, it is hidden and the map moves on.
        return obj(name, active=active, children=kids, components=components)
    chime = audio("Chime", "audio/checkpoint.wav", volume=0.8, play_on_activate=True)
    return obj("CheckPoint", tag="CheckPoint",
               components=[{"BoxCollider": {"Size": [width, 3.0, 3.0], "IsTrigger": True}}],
               children=[arch("Ahead", [0.95, 0.6, 0.08], components=[{"MapMark": {}}]),
                         arch("Passed", [0.15, 0.8, 0.25], active=False, extra=chime)])


GUIDE_GREEN = [0.1, 0.85, 0.35]


def arrow_sign():
    """A route sign: a glowing arrow on a dark board, both upright, pointing along +Z (the way to go). Stood beside
    the road before a turn with +Z along the road the truck turns into, it faces the approaching truck and reads at a
    glance from the chase camera, by night too. Tagged GuideArrow: the content tests check each against its route."""
    c = GUIDE_GREEN
    return obj("Arrow", tag="GuideArrow", children=[
        shape("Board", "Box", [0, 3.2, 0], [0.08, 1.9, 3.6], [0.04, 0.12, 0.3], static=False),
        shape("Shaft", "Box", [0, 3.2, -0.55], [0.2, 0.55, 2.1], c, emission=0.7, static=False),
        shape("Head", "Cone", [0, 3.2, 0.95], [0.2, 1.1, 1.5], c, emission=0.7, static=False, rot=[90, 0, 0]),
        shape("PostA", "Cylinder", [0, 1.15, -1.5], [0.12, 2.3, 0.12], [0.55, 0.56, 0.58], static=False),
        shape("PostB", "Cylinder", [0, 1.15, 1.5], [0.12, 2.3, 0.12], [0.55, 0.56, 0.58], static=False),
    ])


def arrow_painted():
    """An arrow painted on the road, pointing along +Z, glowing faintly: the way on where the road goes straight on
    (seen from behind the truck a flat arrow reads best when it points away). Tagged GuideArrow like the signs."""
    c = GUIDE_GREEN
    return obj("Arrow", tag="GuideArrow", children=[
        shape("Shaft", "Box", [0, 0.118, -1.2], [0.7, 0.02, 3.2], c, emission=0.5, static=False),
        shape("Head", "Cone", [0, 0.118, 1.2], [2.2, 1.8, 0.02], c, emission=0.5, static=False, rot=[90, 0, 0]),
    ])


def arrow_hanging():
    """A guide arrow pointing along +Z without a post, hung nose-down over a bay."""
    c = GUIDE_GREEN
    return obj("Arrow", children=[
        shape("Shaft", "Box", [0, 3.2, -0.8], [0.6, 0.3, 2.2], c, emission=0.7, static=False),
        shape("Head", "Cone", [0, 3.2, 0.8], [1.6, 1.4, 0.3], c, emission=0.7, static=False, rot=[90, 0, 0]),
    ])


def barrier_gate(road_width):
    """A gate across the road: a booth and a striped arm that swings up about its post (barrier.yaml).

    The post stands on the gate's -X side; the arm reaches across to +X, so the barrier's turn about z lifts it.
    """
    stripes = [shape(f"Stripe{i}", "Box", [0.5 + i * 1.5, 0, 0], [0.75, 0.22, 0.2], [0.9, 0.1, 0.1], static=False)
               for i in range(int(road_width / 1.5))]
    arm = obj("Arm", pos=[-road_width / 2, 1.1, 0], children=[
        shape("Pole", "Box", [road_width / 2, 0, 0], [road_width, 0.2, 0.18], WHITE, static=False)] + stripes)
    return obj("Gate", children=[
        shape("Post", "Box", [-road_width / 2 - 0.3, 0.6, 0], [0.4, 1.2, 0.4], [0.3, 0.3, 0.32]),
        obj("Booth", pos=[-road_width / 2 - 2.5, 0, 0], components=[{"BoxCollider": {"Size": [2.5, 3, 2.5]}}], children=[
            shape("Walls", "Box", [0, 1.4, 0], [2.5, 2.8, 2.5], WHITE),
            shape("Roof", "Box", [0, 2.95, 0], [3, 0.3, 3], [0.1, 0.25, 0.55]),
            shape("Window", "Box", [1.26, 1.8, 0], [0.04, 0.9, 1.6], GLASS),
        ]),
        arm,
    ])


def crane():
    """A tower crane with a hook on a cable (crane_hook.yaml poses Cable, Hook and Hook/Load)."""
    load = shape("Load", "Box", [0, -1.2, 0], [1.2, 1.2, 4], [0.5, 0.5, 0.55], static=False)
    return obj("Crane", components=[{"BoxCollider": {"Size": [2.5, 20, 2.5]}}], children=[
        shape("Base", "Box", [0, 0.5, 0], [3.5, 1, 3.5], CONCRETE),
        shape("Mast", "Box", [0, 10, 0], [1.6, 19, 1.6], YELLOW),
        shape("Cabin", "Box", [0, 19, 1.4], [1.6, 1.6, 1.4], YELLOW),
        shape("Jib", "Box", [0, 20.2, 7], [1.0, 1.0, 20], YELLOW),
        shape("CounterJib", "Box", [0, 20.2, -5], [1.0, 1.0, 6], YELLOW),
        shape("Counterweight", "Box", [0, 19.4, -7], [2, 1.8, 2], CONCRETE),
        # The trolley carries the cable and the hook; crane_hook.yaml lowers the hook while the crane stands.
        obj("Trolley", pos=[0, 19.7, 14], components=[{"Animator": {"Controller": "animations/crane_hook.yaml"}}], children=[
            obj("Cable", children=[part("Mesh", "Box", [0, -0.5, 0], [0.08, 1, 0.08], DARK)]),
            obj("Hook", pos=[0, -1, 0], children=[part("Block", "Box", [0, 0, 0], [0.6, 0.6, 0.6], DARK), load]),
        ]),
    ])


def cow():
    body = [0.95, 0.95, 0.92]
    spot = [0.1, 0.1, 0.1]
    return obj("Cow", components=[{"CircleCollider": {"Radius": 1.0}}], children=[
        shape("Body", "Box", [0, 1.1, 0], [0.9, 0.9, 1.9], body),
        shape("Spot", "Box", [0.46, 1.2, 0.2], [0.02, 0.5, 0.6], spot),
        shape("Head", "Box", [0, 1.4, 1.15], [0.5, 0.5, 0.6], body),
        shape("LegFL", "Box", [0.3, 0.35, 0.7], [0.16, 0.7, 0.16], body),
        shape("LegFR", "Box", [-0.3, 0.35, 0.7], [0.16, 0.7, 0.16], body),
        shape("LegBL", "Box", [0.3, 0.35, -0.7], [0.16, 0.7, 0.16], body),
        shape("LegBR", "Box", [-0.3, 0.35, -0.7], [0.16, 0.7, 0.16], body),
    ])


def pallet_stack(color=(0.55, 0.4, 0.22)):
    return obj("Pallets", components=[{"BoxCollider": {"Size": [1.4, 1.2, 1.4]}}], children=[
        shape("Stack", "Box", [0, 0.6, 0], [1.2, 1.2, 1.2], list(color)),
        shape("Base", "Box", [0, 0.06, 0], [1.3, 0.12, 1.3], WOOD),
    ])


def fuel_station():
    """A fuel station whose forecourt's near edge lies 3 m behind the kerb when it stands 17 m from a road's centre;
    the shop stands at the forecourt's far end, beside it, clear of the road."""
    forecourt = shape("Forecourt", "Box", [0, 0.06, 0], [16, 0.12, 14], [0.5, 0.5, 0.52])
    forecourt["components"].append({"RoadSurface": {"Size": [16.0, 14.0], "IsLane": False}})
    return obj("FuelStation", children=[
        forecourt,
        shape("Canopy", "Box", [0, 5.2, 0], [12, 0.5, 8], [0.85, 0.1, 0.1]),
        obj("PillarA", pos=[4.5, 0, 0], components=[{"BoxCollider": {"Size": [0.6, 5, 0.6]}}],
            children=[shape("Mesh", "Box", [0, 2.5, 0], [0.5, 5, 0.5], WHITE)]),
        obj("PillarB", pos=[-4.5, 0, 0], components=[{"BoxCollider": {"Size": [0.6, 5, 0.6]}}],
            children=[shape("Mesh", "Box", [0, 2.5, 0], [0.5, 5, 0.5], WHITE)]),
        obj("Pump", pos=[0, 0, 2.5], components=[{"BoxCollider": {"Size": [1.0, 2, 0.6]}}],
            children=[shape("Mesh", "Box", [0, 0.9, 0], [0.9, 1.8, 0.5], [0.9, 0.9, 0.9])]),
        shape("Shop", "Box", [10.5, 2, 2], [5, 4, 10], [0.9, 0.88, 0.8], solid=True),
    ])


PREFABS = {
    "trucks/truck1.yaml": truck1,
    "trucks/truck2.yaml": truck2,
    "figures/driver.yaml": lambda: figure([0.2, 0.45, 0.75]),
    "figures/companion.yaml": lambda: figure([0.85, 0.25, 0.2], hat=[0.2, 0.15, 0.1]),
    "figures/worker.yaml": lambda: figure([1.0, 0.55, 0.05], hat=YELLOW),
    "roads/straight.yaml": road_straight,
    "roads/junction.yaml": road_junction,
    "buildings/house.yaml": house,
    "buildings/office.yaml": lambda: house(wall=(0.85, 0.82, 0.72), roof=(0.25, 0.3, 0.35), w=12, d=8, h=4),
    "buildings/warehouse.yaml": warehouse,
    "buildings/barn.yaml": barn,
    "buildings/fuel-station.yaml": fuel_station,
    "props/tree.yaml": tree,
    "props/fence.yaml": fence,
    "props/wall.yaml": wall,
    "props/street-lamp.yaml": street_lamp,
    "props/cone.yaml": cone,
    "props/cow.yaml": cow,
    "props/pallets.yaml": pallet_stack,
    "props/crane.yaml": crane,
    "markings/bay-truck1.yaml": lambda: bay(TRUCK1_LENGTH + 2.8, TRUCK1_WIDTH + 1.0),
    "markings/bay-truck2.yaml": lambda: bay(TRUCK2_LENGTH + 2.8, TRUCK2_WIDTH + 1.0),
    "markings/checkpoint.yaml": lambda: checkpoint(ROAD_WIDTH),
    "markings/arrow.yaml": arrow_sign,
    "markings/arrow-painted.yaml": arrow_painted,
    "markings/arrow-hanging.yaml": arrow_hanging,
    "props/barrier-gate.yaml": lambda: barrier_gate(ROAD_WIDTH),
}
