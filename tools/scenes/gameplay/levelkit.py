"""Pieces the level modules share: bays with their finish volumes, checkpoints, arrows, fail zones, routes."""

from parts import obj, place, volume, waypoints, heading, shape
import prefabs

BAY_LENGTH = prefabs.TRUCK1_LENGTH + 2.8
BAY_WIDTH = prefabs.TRUCK1_WIDTH + 1.0
# The par of a level's drive: its route at an average 25 km/h, plus time to line up in the bay.
PAR_SPEED = 7.0
PAR_PARKING_SECONDS = 25.0


def par_seconds(*routes):
    """Seconds a steady driver takes along the routes (lists of (x, z) corners, each from its own start)."""
    length = sum(((b[0] - a[0]) ** 2 + (b[1] - a[1]) ** 2) ** 0.5 for r in routes for a, b in zip(r, r[1:]))
    return round(length / PAR_SPEED + PAR_PARKING_SECONDS)


def bay(name, x, z, deg, finish_tag=None, active=None, par=None):
    """A parking bay for the first truck, entered along its heading; the finish volume (a child, so hiding the
    bay removes it) lies across its far end, where the truck's nose arrives as its middle reaches the bay's.
    A bay that ends a level has a par: reaching its finish grades the stop."""
    children = []
    if finish_tag:
        graded = [{"ParkingBay": {"ParSeconds": float(par)}}] if par is not None else None
        children.append(volume("Finish", finish_tag, [0, 0, BAY_LENGTH / 2 - 1.4], [BAY_WIDTH - 0.6, 1.0], extra=graded))
    return place("markings/bay-truck1.yaml", name=name, pos=[x, 0, z], rot=heading(deg), active=active, children=children)


def checkpoint(name, x, z, deg):
    return place("markings/checkpoint.yaml", name=name, pos=[x, 0, z], rot=heading(deg))


def arrow(name, x, z, deg, active=None, height=0.0):
    """A guide arrow on the verge pointing the way (heading deg)."""
    return place("markings/arrow.yaml", name=name, pos=[x, height, z], rot=heading(deg), active=active)


def arrow_down(name, x, z, active=None):
    """A guide arrow hanging over a bay, pointing down at it."""
    # The arrow's parts sit 3.2 m up its own y axis; turned nose-down that offset points along +z.
    return place("markings/arrow-hanging.yaml", name=name, pos=[x, 7.5, z - 3.2], rot=[90, 0, 0], active=active)


def fail_zone(name, x, z, sx, sz, deg=0):
    return volume(name, "fail", [x, 0, z], [sx, sz], rot=heading(deg) if deg else None)


def start(x, z, deg, name="Start"):
    return obj(name, pos=[x, 0, z], rot=heading(deg))


def route(points, name="Route"):
    return waypoints(name, [(x, 0.0, z) for x, z in points])


def marker(name, x, z, color=(1.0, 0.8, 0.1), active=None):
    """A glowing ring on the ground where the truck or the driver should stop."""
    return obj(name, pos=[x, 0, z], active=active, children=[
        shape("Ring", "Cylinder", [0, 0.13, 0], [3.2, 0.03, 3.2], list(color), emission=0.8),
        shape("Post", "Cylinder", [0, 1.5, 0], [0.12, 3.0, 0.12], list(color), emission=0.8),
    ])
