"""What the outlying places share: the ground, roads laid along a route's corners, tight bays, fence lines."""

from parts import obj, shape, place, heading, road, volume
import levelkit as k
import prefabs as town

GRASS = [1, 1, 1]


def ground(name, cx, cz, sx, sz, texture="grass", color=GRASS, y=0.0, height=None):
    """A ground surface: the grass plane under a place (y 0), or a slab of yard (a height gives it thickness)."""
    if height is None:
        return shape(name, "Plane", [cx, y, cz], [sx, 1, sz], list(color), texture=texture)
    return shape(name, "Box", [cx, y + height / 2, cz], [sx, height, sz], list(color), texture=texture)


def lane(prefix, points, width, texture=None):
    """Road pieces along a polyline of axis-aligned corners: a junction square at every inner corner, a straight
    piece between them. The ends run to the first and last points."""
    half = (width + 0.8) / 2
    parts_ = []
    for i, (a, b) in enumerate(zip(points, points[1:])):
        (x0, z0), (x1, z1) = a, b
        dx, dz = (x1 > x0) - (x1 < x0), (z1 > z0) - (z1 < z0)
        start = (x0 + dx * half, z0 + dz * half) if i > 0 else a
        end = (x1 - dx * half, z1 - dz * half) if i < len(points) - 2 else b
        piece = road(f"{prefix}{i:02d}", start, end, width=width)
        if texture:
            piece["overrides"]["Surface"]["MeshRenderer"]["Texture"] = texture
        parts_.append(piece)
    for i, (x, z) in enumerate(points[1:-1]):
        parts_.append(place(f"roads/junction-{width:g}m.yaml", name=f"{prefix}J{i:02d}", pos=[x, 0, z]))
    return parts_


def bay(name, x, z, deg, finish_tag, margin, par):
    """A bay for the first truck, margin metres wider than the truck (the town's bays leave 1 m); the finish volume
    lies across its far end as in the town, and grades the stop against the level's par."""
    width = town.TRUCK1_WIDTH + margin
    length = k.BAY_LENGTH
    finish = volume("Finish", finish_tag, [0, 0, length / 2 - 1.4], [width - 0.6, 1.0],
                    extra=[{"ParkingBay": {"ParSeconds": float(par)}}])
    return place("markings/bay-truck1.yaml", name=name, pos=[x, 0, z], rot=heading(deg), children=[finish],
                 overrides={"Paint": {"MeshRenderer": {"Size": [width, 1, length]}}})


def turn_arrows(prefix, points):
    """The guide arrow of every inner corner of a route (levelkit.turn_arrow), named prefix0, prefix1, ..."""
    return [k.turn_arrow(f"{prefix}{i}", *points[i:i + 3]) for i in range(len(points) - 2)]


def yard(name, cx, cz, sx, sz, texture="asphalt", color=GRASS):
    """A slab of hard yard (a lot, a quay, a dock apron): trucks keep their grip on it."""
    from parts import hard
    return hard(ground(name, cx, cz, sx, sz, texture=texture, color=color, height=0.1))


def fence_line(prefix, a, b, prefab="props/fence.yaml", piece=10.0):
    """Fence pieces from a to b (one axis), each piece a prefab of the given length."""
    (x0, z0), (x1, z1) = a, b
    along_x = abs(x1 - x0) > abs(z1 - z0)
    length = abs(x1 - x0) if along_x else abs(z1 - z0)
    n = max(1, round(length / piece))
    out = []
    for i in range(n):
        t = (i + 0.5) / n
        x, z = x0 + (x1 - x0) * t, z0 + (z1 - z0) * t
        out.append(place(prefab, name=f"{prefix}{i:02d}", pos=[x, 0, z], rot=heading(90 if along_x else 0)))
    return out


def row(prefab, prefix, start, step, count, deg=0, overrides=None):
    """count copies of a prefab from start, each step (dx, dz) further on."""
    (x, z), (dx, dz) = start, step
    return [place(prefab, name=f"{prefix}{i:02d}", pos=[x + dx * i, 0, z + dz * i], rot=heading(deg), overrides=overrides)
            for i in range(count)]
