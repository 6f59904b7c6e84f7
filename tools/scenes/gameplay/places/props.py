"""Prefabs of the outlying places: narrower roads and junctions, containers, cranes, quarry plant, the dairy's
forklift and crates, trailers, turning signs, wall fans and the explosive barrels. Registered in PREFABS."""

from parts import obj, shape, audio, ROAD_WIDTH
import prefabs as town
from prefabs import part, DARK, WHITE, CONCRETE, YELLOW, ORANGE, WOOD, GLASS, CHROME

# The road widths of the places, widest first: each place is a little narrower than the one before.
ROAD_WIDTHS = (11.0, 10.0, 9.5, 9.0, 8.5, 6.5)
CONTAINER = (2.44, 2.6, 6.06)  # width, height, length (m)
RUST, SEA_BLUE, GREEN = [0.62, 0.25, 0.12], [0.12, 0.32, 0.55], [0.15, 0.45, 0.25]
MILK_BLUE = [0.2, 0.45, 0.8]


def junction(width):
    s = width + 0.8
    surface = shape("Surface", "Box", [0, 0.045, 0], [s, 0.09, s], [0.26, 0.26, 0.27])
    surface["components"].append({"RoadSurface": {"Size": [s, s]}})
    return obj("Junction", children=[surface])


def container(color=RUST):
    """A shipping container lying along +Z, solid."""
    w, h, l = CONTAINER
    return obj("Container", components=[{"BoxCollider": {"Size": [w, h, l]}}], children=[
        shape("Body", "Box", [0, h / 2, 0], [w, h, l], list(color)),
        shape("Doors", "Box", [0, h / 2, -l / 2 - 0.02], [w - 0.2, h - 0.2, 0.04], DARK),
    ])


def gantry_crane(span=16.0, height=15.0):
    """A quay crane straddling the lane: two legs either side, a beam across, and a trolley over the middle whose
    spreader lowers a container onto a truck standing beneath (gantry-spreader.yaml poses Cables and Spreader)."""
    half = span / 2
    legs = []
    for side, x in (("L", half), ("R", -half)):
        legs.append(obj(f"Leg{side}", pos=[x, 0, 0], components=[{"BoxCollider": {"Size": [1.2, height, 7]}}], children=[
            shape("Front", "Box", [0, height / 2, 3], [1.0, height, 1.0], YELLOW),
            shape("Back", "Box", [0, height / 2, -3], [1.0, height, 1.0], YELLOW),
            shape("Foot", "Box", [0, 0.4, 0], [1.4, 0.8, 8], DARK),
        ]))
    trolley = obj("Trolley", pos=[0, height - 0.6, 0], components=[
        {"Animator": {"Controller": "animations/game/gantry-spreader.yaml"}},
        {"AudioSource": {"Clip": "audio/crane_lowering.wav"}},
        {"RandomSoundsScript": {"randomSound": "Trolley", "audioSources": ["audio/crane_lowering.wav", "audio/container_down.wav"]}},
    ], children=[
        shape("Carriage", "Box", [0, 0.3, 0], [3.0, 1.0, 3.0], DARK, static=False),
        obj("Cables", children=[part("Mesh", "Box", [0, -0.5, 0], [0.1, 1, 0.1], DARK)]),
        obj("Spreader", pos=[0, -1.2, 0], children=[part("Frame", "Box", [0, 0, 0], [2.4, 0.3, 6.1], ORANGE)]),
    ])
    return obj("GantryCrane", children=legs + [
        shape("Beam", "Box", [0, height + 0.5, 0], [span + 1.6, 1.2, 1.2], YELLOW),
        shape("BeamBack", "Box", [0, height + 0.5, -3], [span + 1.6, 1.2, 1.0], YELLOW),
        shape("BeamFront", "Box", [0, height + 0.5, 3], [span + 1.6, 1.2, 1.0], YELLOW),
        shape("Cabin", "Box", [half - 1.5, height - 1.2, 3.6], [2.2, 2.0, 1.8], WHITE),
        trolley,
    ])


def rock_pile(color=(0.55, 0.5, 0.44), d=8.0, h=4.0):
    return obj("RockPile", components=[{"CircleCollider": {"Radius": d * 0.4}}], children=[
        shape("Heap", "Cone", [0, h / 2, 0], [d, h, d], list(color)),
    ])


def hopper():
    """The quarry's loading hopper on four legs, high enough for a truck to stand beneath its chute."""
    legs = [shape(f"Leg{i}", "Box", [x, 3.5, z], [0.5, 7, 0.5], DARK) for i, (x, z) in
            enumerate([(2.8, 2.8), (-2.8, 2.8), (2.8, -2.8), (-2.8, -2.8)])]
    return obj("Hopper", children=legs + [
        shape("Bin", "Box", [0, 8.6, 0], [6.4, 3.2, 6.4], [0.7, 0.55, 0.15]),
        shape("Chute", "Box", [0, 6.6, 0], [1.4, 1.0, 1.4], DARK),
        shape("Conveyor", "Box", [0, 9.5, -14], [1.4, 0.5, 22], [0.35, 0.35, 0.37], rot=[-18, 0, 0]),
    ])


def weighbridge():
    """A steel plate flush with the road and the weigh cabin beside it, with its lit display."""
    return obj("Weighbridge", children=[
        shape("Plate", "Box", [0, 0.105, 0], [3.8, 0.02, 14], [0.42, 0.44, 0.46]),
        obj("Cabin", pos=[-7.5, 0, 0], components=[{"BoxCollider": {"Size": [3, 3, 4]}}], children=[
            shape("Walls", "Box", [0, 1.5, 0], [3, 3, 4], [0.85, 0.85, 0.8]),
            shape("Window", "Box", [1.52, 1.9, 0], [0.04, 1, 2.4], GLASS),
            shape("Display", "Box", [1.55, 3.4, 0], [0.1, 0.7, 2.2], [0.1, 0.9, 0.2], emission=0.9),
        ]),
    ])


def explosive_barrels():
    """Red barrels of blasting charges, stood off the haul road. The truck touching them sets them off: a copy of
    the blast (bombExp) is left behind and the blast sound sounds. The scene fills the two fields per placement."""
    red = [0.8, 0.08, 0.05]
    barrels = [shape(f"Barrel{i}", "Cylinder", [x, 0.5, z], [0.6, 1.0, 0.6], red) for i, (x, z) in
               enumerate([(0, 0), (0.7, 0.2), (0.3, -0.6)])]
    return obj("Barrels", components=[{"BoxCollider": {"Size": [2.2, 2.0, 2.2], "IsTrigger": True}},
                                       {"bombExplode": {}}], children=barrels + [
        shape("Sign", "Box", [0, 1.6, 1.2], [1.0, 0.7, 0.05], [0.95, 0.8, 0.1]),
        shape("SignPost", "Box", [0, 0.7, 1.2], [0.08, 1.4, 0.08], DARK),
    ])


def sand_bunker():
    """The sand store: two long concrete walls either side of a bay and a stop wall across its far end (+Z). A truck
    drives in and stops at the far end with its tail still between the walls, so what it tips stays inside."""
    return obj("Bunker", children=[
        shape("WallL", "Box", [3.4, 1.5, -2], [0.6, 3, 20], CONCRETE, solid=True),
        shape("WallR", "Box", [-3.4, 1.5, -2], [0.6, 3, 20], CONCRETE, solid=True),
        shape("Back", "Box", [0, 1.5, 8.3], [7.4, 3, 0.6], CONCRETE, solid=True),
    ])


def wall_fan():
    """An extractor fan set in a wall, facing +Z; Rotate spins the blades about that axis, one degree a frame."""
    return obj("WallFan", children=[
        shape("Housing", "Box", [0, 0, -0.05], [1.4, 1.4, 0.1], [0.5, 0.52, 0.55]),
        obj("Blades", components=[{"Rotate": {}}], children=[
            part("BladeA", "Box", [0, 0, 0], [1.2, 0.16, 0.04], DARK),
            part("BladeB", "Box", [0, 0, 0], [0.16, 1.2, 0.04], DARK),
        ]),
    ])


def turning_sign(color=(0.1, 0.3, 0.6)):
    """A board on a pole whose heading turns by its curve (Rotator), so it reads from every side in turn."""
    return obj("TurningSign", components=[{"CircleCollider": {"Radius": 0.25}}], children=[
        shape("Pole", "Cylinder", [0, 2.5, 0], [0.25, 5, 0.25], [0.4, 0.4, 0.42]),
        obj("Board", pos=[0, 5.6, 0], components=[
            {"Rotator": {"curve": {"keys": [[0, 0.4], [4, 1.2], [8, 0.4]], "wrap": "Loop"}, "speed": 1.0}}],
            children=[part("Face", "Box", [0, 0, 0], [3.2, 1.6, 0.2], list(color), emission=0.35),
                      part("Stripe", "Box", [0, -0.5, 0], [3.2, 0.2, 0.22], WHITE, emission=0.35)]),
    ])


def crate_stack(color=MILK_BLUE, rows=3):
    """Milk crates on a pallet, 1.2 m square."""
    crates = [part(f"Crate{i}", "Box", [0, 0.32 + i * 0.4, 0], [1.1, 0.38, 1.1], color) for i in range(rows)]
    return obj("Crates", children=[part("Pallet", "Box", [0, 0.07, 0], [1.2, 0.14, 1.2], WOOD)] + crates)


def forklift():
    """A forklift facing +Z: its forks ride on "Forks" (forklift.yaml lifts them), crates added by the scene."""
    return obj("Forklift", children=[
        part("Body", "Box", [0, 0.8, -0.4], [1.2, 1.0, 2.0], ORANGE),
        part("Seat", "Box", [0, 1.5, -0.7], [0.6, 0.4, 0.6], DARK),
        part("Roof", "Box", [0, 2.3, -0.5], [1.2, 0.08, 1.4], DARK),
        part("Mast", "Box", [0, 1.4, 0.65], [1.0, 2.8, 0.12], DARK),
        obj("Forks", pos=[0, 0.15, 0.75], children=[
            part("ForkL", "Box", [0.3, 0, 0.6], [0.12, 0.06, 1.2], CHROME),
            part("ForkR", "Box", [-0.3, 0, 0.6], [0.12, 0.06, 1.2], CHROME)]),
        part("WheelF", "Cylinder", [0, 0.3, 0.3], [0.6, 1.1, 0.6], town.TYRE, rot=[0, 0, 90]),
        part("WheelB", "Cylinder", [0, 0.3, -1.1], [0.6, 1.1, 0.6], town.TYRE, rot=[0, 0, 90]),
    ])


def box_rack():
    """A steel rack of crates on the dock, three shelves."""
    shelves = [part(f"Shelf{i}", "Box", [0, 0.4 + i * 0.9, 0], [2.6, 0.06, 1.0], DARK) for i in range(3)]
    crates = [part(f"Crate{i}", "Box", [-0.7 + (i % 3) * 0.7, 0.62 + (i // 3) * 0.9, 0], [0.6, 0.38, 0.8], MILK_BLUE)
              for i in range(9)]
    return obj("Rack", components=[{"BoxCollider": {"Size": [2.6, 2.6, 1.0]}}], children=shelves + crates)


def trailer(color=(0.85, 0.85, 0.82)):
    """A parked box trailer along +Z, 13 m, solid."""
    return obj("Trailer", components=[{"BoxCollider": {"Size": [2.5, 4, 13]}}], children=[
        shape("Box", "Box", [0, 2.4, 0], [2.5, 2.9, 13], list(color)),
        shape("Wheels", "Box", [0, 0.5, -4.5], [2.3, 1.0, 2.6], town.TYRE),
        shape("Legs", "Box", [0, 0.5, 4.5], [2.0, 1.0, 0.3], DARK),
    ])


def crash_barrier(length=20.0):
    """A steel barrier along +Z on short posts, solid."""
    return obj("Barrier", components=[{"BoxCollider": {"Size": [0.4, 1, length]}}], children=[
        shape("Rail", "Box", [0, 0.7, 0], [0.15, 0.35, length], [0.7, 0.72, 0.74]),
    ])


PREFABS = {
    **{f"roads/straight-{w:g}m.yaml": (lambda w=w: town.road_straight(w)) for w in ROAD_WIDTHS},
    **{f"roads/junction-{w:g}m.yaml": (lambda w=w: junction(w)) for w in ROAD_WIDTHS},
    "props/container.yaml": container,
    "props/gantry-crane.yaml": gantry_crane,
    "props/rock-pile.yaml": rock_pile,
    "props/hopper.yaml": hopper,
    "props/weighbridge.yaml": weighbridge,
    "props/explosive-barrels.yaml": explosive_barrels,
    "props/sand-bunker.yaml": sand_bunker,
    "props/wall-fan.yaml": wall_fan,
    "props/turning-sign.yaml": turning_sign,
    "props/crate-stack.yaml": crate_stack,
    "props/forklift.yaml": forklift,
    "props/box-rack.yaml": box_rack,
    "props/trailer.yaml": trailer,
    "props/crash-barrier.yaml": crash_barrier,
}
