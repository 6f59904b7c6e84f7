"""Building blocks for the gameplay scene generator: objects, primitives, volumes and prefab placements.

Every helper returns a plain dict in the scene-file shape (see docs/scene-format.md); yamlout writes it.
Positions are metres, rotations Euler degrees (heading is the y angle: 0 faces +Z, 90 faces +X).
"""


def obj(name, pos=None, rot=None, scale=None, tag=None, active=None, components=None, children=None):
    o = {"name": name}
    if tag is not None:
        o["tag"] = tag
    if active is not None and active is not True:
        o["active"] = active
    if pos is not None and any(v != 0 for v in pos):
        o["position"] = [float(v) for v in pos]
    if rot is not None and any(v != 0 for v in rot):
        o["rotation"] = [float(v) for v in rot]
    if scale is not None:
        o["scale"] = scale
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return o


def heading(deg):
    return [0, deg, 0]


def mesh(kind="Box", size=(1, 1, 1), color=None, texture=None, emission=None, static=True, material=None):
    m = {"Kind": kind, "Size": [float(v) for v in size]}
    if material is not None:
        m["Material"] = material
    elif color is not None:
        m["Color"] = [float(v) for v in color]
    if texture is not None:
        m["Texture"] = texture
    if emission:
        m["Emission"] = float(emission)
    if static:
        m["Static"] = True
    return {"MeshRenderer": m}


def shape(name, kind, pos, size, color=None, texture=None, emission=None, static=True, rot=None, material=None,
          active=None, solid=False, tag=None):
    """A primitive; solid adds a fixed box collider of the same footprint (a wall, a building, a kerb)."""
    comps = [mesh(kind, size, color, texture, emission, static, material)]
    if solid:
        comps.append({"BoxCollider": {"Size": [float(size[0]), float(size[1]), float(size[2])]}})
    return obj(name, pos=pos, rot=rot, components=comps, active=active, tag=tag)


def box(name, pos, size, color=None, **kw):
    return shape(name, "Box", pos, size, color, **kw)


def volume(name, tag, pos, size, rot=None, active=None, children=None, extra=None):
    """An invisible trigger volume with a tag that the truck's or the figure's handlers test."""
    comps = [{"BoxCollider": {"Size": [float(size[0]), 3.0, float(size[1])], "IsTrigger": True}}]
    if extra:
        comps.extend(extra)
    return obj(name, pos=pos, rot=rot, tag=tag, active=active, components=comps, children=children)


def place(prefab, name=None, pos=None, rot=None, tag=None, active=None, overrides=None, children=None, components=None):
    p = {"prefab": prefab}
    if name is not None:
        p["name"] = name
    if tag is not None:
        p["tag"] = tag
    if active is not None and active is not True:
        p["active"] = active
    if pos is not None and any(v != 0 for v in pos):
        p["position"] = [float(v) for v in pos]
    if rot is not None and any(v != 0 for v in rot):
        p["rotation"] = [float(v) for v in rot]
    if components:
        p["components"] = components
    if children:
        p["children"] = children
    if overrides:
        p["overrides"] = overrides
    return p


def group(name, children, pos=None, rot=None, active=None, tag=None, components=None):
    return obj(name, pos=pos, rot=rot, active=active, tag=tag, children=children, components=components)


def audio(name, clip, volume=None, loop=False, play_on_activate=False, active=None, pitch=None, channel=None):
    """A sound; channel "Music" or "Voice" puts it under that volume of the player's settings (else effects)."""
    a = {"Clip": clip}
    if channel is not None:
        a["Channel"] = channel
    if volume is not None:
        a["Volume"] = float(volume)
    if pitch is not None:
        a["Pitch"] = float(pitch)
    if loop:
        a["Loop"] = True
    if play_on_activate:
        a["PlayOnActivate"] = True
    return obj(name, active=active, components=[{"AudioSource": a}])


def waypoints(name, points, active=None, y=0.0):
    """An object holding one child per waypoint (W00, W01, ...), for routes, walks and camera paths."""
    return obj(name, active=active, children=[obj(f"W{i:02d}", pos=[p[0], p[1] if len(p) > 2 else y, p[-1]])
                                               for i, p in enumerate(points)])


def waypoint_paths(base, count):
    return [f"{base}/W{i:02d}" for i in range(count)]


# ---- roads ------------------------------------------------------------------------------------------------

ROAD_WIDTH = 12.0
KERB_HEIGHT = 0.18


def road_prefab(width):
    """The straight road piece of this width: the town's, or a narrower one of the outlying places."""
    return "roads/straight.yaml" if width == ROAD_WIDTH else f"roads/straight-{width:g}m.yaml"


def road(name, start, end, kerbs=True, width=ROAD_WIDTH):
    """A straight road between two ground points (x, z), with kerbs on both sides.

    The kerbs are low and mountable: a truck that cuts a corner rolls over them onto the verge, where it grips less
    and drags (the road surface's rectangle tells the truck where the hard ground ends). Where a road must really be
    closed, stand a barrier across the verge (wall_between). kerbs=False leaves the kerbs out (a road into a yard).
    """
    (x0, z0), (x1, z1) = start, end
    import math
    length = math.hypot(x1 - x0, z1 - z0)
    deg = math.degrees(math.atan2(x1 - x0, z1 - z0))
    cx, cz = (x0 + x1) / 2, (z0 + z1) / 2
    overrides = {
        "Surface": {"MeshRenderer": {"Size": [width, 0.1, length]}, "RoadSurface": {"Size": [width, length]}},
        "KerbL": {"MeshRenderer": {"Size": [0.4, KERB_HEIGHT, length]}},
        "KerbR": {"MeshRenderer": {"Size": [0.4, KERB_HEIGHT, length]}},
    }
    if not kerbs:
        overrides["KerbL"]["MeshRenderer"]["Enabled"] = False
        overrides["KerbR"]["MeshRenderer"]["Enabled"] = False
    return place(road_prefab(width), name=name, pos=[cx, 0, cz], rot=heading(round(deg, 3)), overrides=overrides)


def hard(ground):
    """Makes a flat shape (a yard, a lot, a forecourt) hard ground for the trucks, though not a driving lane."""
    size = ground["components"][0]["MeshRenderer"]["Size"]
    ground["components"].append({"RoadSurface": {"Size": [size[0], size[2]], "IsLane": False}})
    return ground


def wall_between(name, start, end, height=2.2):
    """A solid concrete wall from one ground point to another: the barrier that closes a road or a verge."""
    import math
    (x0, z0), (x1, z1) = start, end
    length = math.hypot(x1 - x0, z1 - z0)
    deg = math.degrees(math.atan2(x1 - x0, z1 - z0))
    return place("props/wall.yaml", name=name, pos=[(x0 + x1) / 2, 0, (z0 + z1) / 2], rot=heading(round(deg, 3)), overrides={
        ".": {"BoxCollider": {"Size": [0.4, height, length]}}, "Blocks": {"MeshRenderer": {"Size": [0.4, height, length]}},
        "Cap": {"MeshRenderer": {"Size": [0.5, 0.1, length]}}})


def fence_line(name, start, end):
    """A line of 10 m fence pieces from one ground point to another (the last piece overlaps its neighbour so the
    line ends exactly at end). Returns a group."""
    import math
    (x0, z0), (x1, z1) = start, end
    length = math.hypot(x1 - x0, z1 - z0)
    deg = round(math.degrees(math.atan2(x1 - x0, z1 - z0)), 3)
    ux, uz = (x1 - x0) / length, (z1 - z0) / length
    count = max(1, math.ceil(length / 10.0 - 1e-6))
    centres = [min(5.0 + i * 10.0, length - 5.0) for i in range(count)] if length >= 10 else [length / 2]
    return group(name, [place("props/fence.yaml", name=f"Piece{i}", pos=[x0 + ux * c, 0, z0 + uz * c], rot=heading(deg))
                        for i, c in enumerate(centres)])


def junction(name, x, z):
    return place("roads/junction.yaml", name=name, pos=[x, 0, z])
