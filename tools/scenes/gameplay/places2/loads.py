"""What the second truck carries in the far places: each load is a child of TruckPlayer2, hidden until a level's
intro (or its skip) puts it on. The bed's top is 1.375 m up, its middle 1.5 m behind the truck's origin."""

from parts import obj
from prefabs import part

STEEL = [0.45, 0.48, 0.52]

BED_TOP, BED_Z = 1.375, -1.5
AMBER = [1.0, 0.6, 0.1]


def truck2_loads():
    """The loads, and the element each fills: {list slot: {element: child name}}."""
    loads = [
        obj("AirCrate", active=False, children=[part("Crate", "Box", [0, BED_TOP + 0.7, BED_Z], [1.8, 1.4, 1.8], [0.72, 0.52, 0.28])]),
        obj("Beams", active=False, children=[part(f"Beam{i}", "Box", [-0.5 + i * 0.5, BED_TOP + 0.2, BED_Z], [0.4, 0.4, 7.5], STEEL)
                                             for i in range(3)]),
        obj("Straps", active=False, children=[part(f"Strap{i}", "Box", [0, BED_TOP + 0.42, BED_Z + z], [2.1, 0.05, 0.12],
                                                   [0.9, 0.6, 0.1]) for i, z in enumerate((-2.5, 2.0))]),
        obj("SaltSacks", active=False, children=[part(f"Sack{i}", "Box", [-0.7 + (i % 3) * 0.7, BED_TOP + 0.25, BED_Z - 1 + (i // 3) * 1.2],
                                                      [0.6, 0.5, 1.0], [0.85, 0.85, 0.8]) for i in range(6)]),
        obj("Beacons", active=False, children=[part(f"Beacon{s}", "Box", [x, 4.05, 4.3], [0.35, 0.3, 0.35], AMBER, emission=1)
                                               for s, x in (("L", 0.7), ("R", -0.7))]),
        obj("Container", active=False, children=[
            part("Box", "Box", [0, BED_TOP + 1.3, BED_Z], [2.5, 2.6, 8.2], [0.1, 0.4, 0.6]),
            part("Doors", "Box", [0, BED_TOP + 1.3, BED_Z - 4.12], [2.3, 2.4, 0.04], [0.07, 0.28, 0.42])]),
        # The port's box: the container's size and a few centimetres more, so that it hides the container whole.
        obj("PortContainer", active=False, children=[
            part("Box", "Box", [0, BED_TOP + 1.32, BED_Z], [2.54, 2.64, 8.24], [0.7, 0.2, 0.12]),
            part("Doors", "Box", [0, BED_TOP + 1.32, BED_Z - 4.14], [2.34, 2.44, 0.04], [0.5, 0.14, 0.08])]),
    ]
    return loads
