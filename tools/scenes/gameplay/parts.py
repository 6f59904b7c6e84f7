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


def audio(name, clip, volume=None, loop=False, play_on_activate=False, active=None, pitch=None):
    a = {"Clip": clip}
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


def road(name, start, end, kerbs=True):
    """A straight road between two ground points (x, z), along one axis, with kerbs on both sides."""
    (x0, z0), (x1, z1) = start, end
    import math
    length = math.hypot(x1 - x0, z1 - z0)
    deg = math.degrees(math.atan2(x1 - x0, z1 - z0))
    cx, cz = (x0 + x1) / 2, (z0 + z1) / 2
    half = ROAD_WIDTH / 2
    overrides = {
        "Surface": {"MeshRenderer": {"Size": [ROAD_WIDTH, 0.1, length]}},
        "KerbL": {"MeshRenderer": {"Size": [0.4, KERB_HEIGHT, length]}},
        "KerbR": {"MeshRenderer": {"Size": [0.4, KERB_HEIGHT, length]}},
    }
    # Kerb colliders stop short of the ends so a truck swinging round a junction never catches one.
    solid = {"Size": [0.4, 0.5, max(length - 16.0, 0.5)]}
    if not kerbs or length < 20:
        solid = {"Enabled": False}
    overrides["KerbL"]["BoxCollider"] = dict(solid)
    overrides["KerbR"]["BoxCollider"] = dict(solid)
    return place("roads/straight.yaml", name=name, pos=[cx, 0, cz], rot=heading(round(deg, 3)), overrides=overrides)


def junction(name, x, z):
    return place("roads/junction.yaml", name=name, pos=[x, 0, z])
