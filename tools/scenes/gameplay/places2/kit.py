"""What the five far places share: their ground, a road drawn through corner points, the second truck's bay
between high walls, and small staging helpers (a camera on a set, a walking figure, a load on the second truck).

Coordinates inside a place are local to its level group, which stands at the place's base point; waypoints and
markers are read in world space, so routes and paths work wherever the group stands.
"""

import math

from parts import obj, shape, place, road, junction, volume, heading, waypoints, ROAD_WIDTH
from frame import camera, INTRO_PRIORITY
import levelkit as k
import prefabs

BAY2_LENGTH = prefabs.TRUCK2_LENGTH + 2.8
BAY2_WIDTH = prefabs.TRUCK2_WIDTH + 1.0
# The walls of a tight bay stand this far outside its painted lines: room for the mirrors, little more.
BAY_WALL_GAP = 1.6
HALF_J = (ROAD_WIDTH + 0.8) / 2


def ground(name, size, texture="grass", color=(1, 1, 1), y=0.0):
    """The place's own ground, centred on its base point (the town's ground ends long before)."""
    return shape(name, "Plane", [0, y, 0], [size[0], 1, size[1]], list(color), texture=texture)


def road_through(name, points):
    """Roads along a chain of corner points (x, z), straight between them, with a junction piece at every corner.
    The chain starts and ends with plain road ends."""
    out = []
    for i in range(len(points) - 1):
        (x0, z0), (x1, z1) = points[i], points[i + 1]
        length = math.hypot(x1 - x0, z1 - z0)
        ux, uz = (x1 - x0) / length, (z1 - z0) / length
        a = HALF_J if i > 0 else 0.0
        b = HALF_J if i < len(points) - 2 else 0.0
        out.append(road(f"{name}{i:02d}", (x0 + ux * a, z0 + uz * a), (x1 - ux * b, z1 - uz * b)))
    for i, (x, z) in enumerate(points[1:-1], start=1):
        out.append(junction(f"{name}Corner{i:02d}", x, z))
    return out


def tight_bay(name, x, z, deg, finish_tag, wall_color=(0.62, 0.63, 0.62), active=None):
    """The second truck's bay, entered along its heading, between two long walls and a back wall: the walls
    hide the lines from the chase camera, so the truck is lined up from the high camera. Hiding the bay takes
    its finish volume with it; the walls are separate so they stay."""
    children = [volume("Finish", finish_tag, [0, 0, BAY2_LENGTH / 2 - 1.4], [BAY2_WIDTH - 0.6, 1.0])]
    bay = place("markings/bay-truck2.yaml", name=name, pos=[x, 0, z], rot=heading(deg), active=active, children=children)
    half = BAY2_WIDTH / 2 + BAY_WALL_GAP
    length = BAY2_LENGTH + 4
    color = list(wall_color)
    walls = obj(f"{name}Walls", pos=[x, 0, z], rot=heading(deg), children=[
        shape("Left", "Box", [half, 1.6, 1], [0.5, 3.2, length], color, solid=True),
        shape("Right", "Box", [-half, 1.6, 1], [0.5, 3.2, length], color, solid=True),
        shape("Back", "Box", [0, 1.6, BAY2_LENGTH / 2 + 3.5], [2 * half + 0.5, 3.2, 0.5], color, solid=True),
    ])
    return [bay, walls]


def tight_bay_voice(x, z, deg, length=40.0):
    """The stretch before a tight bay where the co-driver reminds the player of the high camera ("sorag")."""
    return volume("HighCameraHint", "sorag", [x, 0, z], [ROAD_WIDTH - 0.4, length], rot=heading(deg))


def set_camera(name, pos, look_at=None, rot=None, fov=55, target=None):
    """A fixed camera inside a staged set (the set's animator may move it by its name)."""
    fields = {}
    if look_at is None and target is None:
        return camera(name, INTRO_PRIORITY, pos=pos, rot=rot, active=True, fov=fov)
    if target is not None:
        return camera(name, INTRO_PRIORITY, pos=pos, target=target, active=True, fov=fov, **fields)
    return camera(name, INTRO_PRIORITY, pos=pos, rot=look_rotation(pos, look_at), active=True, fov=fov)


def look_rotation(frm, to):
    """Euler degrees (x pitch, y heading) that turn a camera at frm to look at to."""
    dx, dy, dz = to[0] - frm[0], to[1] - frm[1], to[2] - frm[2]
    yaw = math.degrees(math.atan2(dx, dz))
    pitch = -math.degrees(math.atan2(dy, math.hypot(dx, dz)))
    return [round(pitch, 2), round(yaw, 2), 0]


def walker(name, prefab, path_name, points, controller, speed=1.4, active=None, deg=0, enabled=False, children=None):
    """A figure that walks its path when its path follower is switched on; its own path sits beside it."""
    comps = [{"Animator": {"Controller": controller}},
             {"PathFollower": {"Waypoints": [f"{path_name}/W{i:02d}" for i in range(len(points))], "Speed": float(speed),
                               "Enabled": enabled}}]
    return place(prefab, name=name, pos=[points[0][0], 0, points[0][1]], rot=heading(deg), active=active,
                 components=comps, children=children)


def path(name, points):
    return waypoints(name, [(x, 0.0, z) for x, z in points])


def fail_edge(name, x, z, sx, sz, deg=0):
    return k.fail_zone(name, x, z, sx, sz, deg)
