"""The loads the outlying places put on the first truck's bed, hidden until a level shows them.

In the truck's own frame (x to its left, z ahead): the bed's top is 1.375 m up, its middle 1.35 m behind the
truck's origin, and it is 2.3 m wide inside its sides. The staging that hands a load over ends where these stand.
"""

from parts import obj
from prefabs import part, WOOD, DARK, CHROME
from places.props import RUST, MILK_BLUE

BED_TOP, BED_Z = 1.375, -1.35
# Where the forklift sets the dairy's crates down: towards the truck's left side, behind the middle.
CRATES_ON_BED = (0.55, BED_TOP, -2.4)
# Where the roll cage of milk ends up: at the tail of the bed.
CAGE_ON_BED = (0.0, BED_TOP, -3.7)
CONTAINER_ON_BED = (0.0, BED_TOP, BED_Z)
GRAVEL = [0.7, 0.6, 0.44]


def crates(name, pos, active=False, static=False):
    """A pallet of milk crates (the dairy's), three high, standing at pos (its base)."""
    x, y, z = pos
    return obj(name, pos=[x, y, z], active=active, children=[
        part("Pallet", "Box", [0, 0.07, 0], [1.2, 0.14, 1.2], WOOD)] +
        [part(f"Crate{i}", "Box", [0, 0.33 + i * 0.4, 0], [1.1, 0.38, 1.1], MILK_BLUE) for i in range(3)])


def container(name, pos, active=False):
    x, y, z = pos
    return obj(name, pos=[x, y, z], active=active, children=[
        part("Body", "Box", [0, 1.25, 0], [2.3, 2.5, 5.9], RUST),
        part("Doors", "Box", [0, 1.25, -2.97], [2.1, 2.3, 0.04], DARK)])


def roll_cage(name, pos, active=False):
    """A roll cage of milk crates, 1.6 m wide, on castors."""
    x, y, z = pos
    return obj(name, pos=[x, y, z], active=active, children=[
        part("Base", "Box", [0, 0.12, 0], [1.6, 0.1, 1.1], CHROME),
        part("SideL", "Box", [0.78, 0.95, 0], [0.04, 1.6, 1.1], CHROME),
        part("SideR", "Box", [-0.78, 0.95, 0], [0.04, 1.6, 1.1], CHROME),
    ] + [part(f"Crates{i}", "Box", [0, 0.4 + i * 0.42, 0], [1.5, 0.4, 1.0], [0.95, 0.95, 0.92]) for i in range(3)])


def truck1_loads():
    gravel = obj("raw", active=False, children=[
        part("Fill", "Box", [0, BED_TOP + 0.3, BED_Z], [2.3, 0.6, 6.3], GRAVEL),
        part("Heap", "Sphere", [0, BED_TOP + 0.6, BED_Z], [2.2, 1.0, 5.6], GRAVEL)])
    return [
        container("bigboxx", CONTAINER_ON_BED),
        gravel,
        crates("smallbox", CRATES_ON_BED),
        roll_cage("milkbox", CAGE_ON_BED),
    ]


SLOTS = {"bigboxx": "bigboxx", "raw": "raw", "smallbox": "smallbox", "milkbox": "milkbox"}
