"""Pieces the level modules share: bays with their finish volumes, checkpoints, arrows, fail zones, routes."""

import math

from parts import obj, place, volume, waypoints, heading, shape, ROAD_WIDTH
import prefabs

# Half the side of a junction's square.
JUNCTION_HALF = (ROAD_WIDTH + 0.8) / 2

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
        # The map points at a bay's finish while it is shown; a bay that ends a level grades the stop.
        extra = [{"MapMark": {}}] + ([{"ParkingBay": {"ParSeconds": float(par)}}] if par is not None else [])
        children.append(volume("Finish", finish_tag, [0, 0, BAY_LENGTH / 2 - 1.4], [BAY_WIDTH - 0.6, 1.0], extra=extra))
    return place("markings/bay-truck1.yaml", name=name, pos=[x, 0, z], rot=heading(deg), active=active, children=children)


def checkpoint(name, x, z, deg):
    return place("markings/checkpoint.yaml", name=name, pos=[x, 0, z], rot=heading(deg))


def arrow(name, x, z, deg, active=None):
    """A guide arrow painted on the ground at (x, z), pointing the way on (heading deg): for straight on, a yard's way
    out, a walk. Put it in the lane the truck drives in (lane_point helps)."""
    return place("markings/arrow-painted.yaml", name=name, pos=[x, 0, z], rot=heading(deg), active=active)


def _unit(a, b):
    dx, dz = b[0] - a[0], b[1] - a[1]
    n = math.hypot(dx, dz)
    return dx / n, dz / n


def _deg(d):
    return round(math.degrees(math.atan2(d[0], d[1])), 3)


def lane_point(along_from, toward, before, lane=ROAD_WIDTH / 4):
    """The point `before` metres short of `toward` on the road from `along_from`, in the right-hand lane."""
    ax, az = _unit(along_from, toward)
    # Facing (ax, az), the right-hand side is (-az, ax) in this world (see docs/ARCHITECTURE.md, the ground plane).
    return toward[0] - ax * before - az * lane, toward[1] - az * before + ax * lane


def turn_arrow(name, before, corner, after, active=None):
    """The guide arrow for one corner of a route, from three route points: the truck comes from `before`, turns at
    `corner` (a junction's centre) and drives on to `after`.

    A turn gets an upright sign on the verge of the side it turns to, just short of the junction, pointing into the
    road it turns into: so it faces the approaching truck. Straight on gets an arrow painted in the truck's lane.
    """
    a = _unit(before, corner)
    e = _unit(corner, after)
    cross = a[0] * e[1] - a[1] * e[0]
    if abs(cross) < 0.2 and a[0] * e[0] + a[1] * e[1] > 0:
        x, z = lane_point(before, corner, JUNCTION_HALF + 6.0)
        return place("markings/arrow-painted.yaml", name=name, pos=[x, 0, z], rot=heading(_deg(a)), active=active)
    back = JUNCTION_HALF + 3.0
    side = ROAD_WIDTH / 2 + 3.0
    x = corner[0] - a[0] * back + e[0] * side
    z = corner[1] - a[1] * back + e[1] * side
    return place("markings/arrow.yaml", name=name, pos=[round(x, 3), 0, round(z, 3)], rot=heading(_deg(e)), active=active)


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
