"""Helpers for the animation controllers of the far places' staging (format: docs/animation-format.md).

The level modules describe their cameras and moving things with these and list the controllers in ANIMATIONS
({path under content/: document}); build.py writes them to content/animations/far/.
"""

from places2.kit import look_rotation


def camera_keys(keys):
    """A "." track for a camera rig: keys of (time, position, point looked at)."""
    return [{"time": float(t), "position": [float(v) for v in pos], "rotation": look_rotation(pos, look)}
            for t, pos, look in keys]


def moves(keys):
    """Keys of (time, position) or (time, position, heading in degrees)."""
    out = []
    for key in keys:
        k = {"time": float(key[0]), "position": [float(v) for v in key[1]]}
        if len(key) > 2:
            k["rotation"] = [0.0, float(key[2]), 0.0]
        out.append(k)
    return out


def chain(parameters, states, start=None):
    """A controller whose states follow each other: each (name, tracks, parameter or None, length or None) is
    entered from the one before when its parameter turns true (or at the previous state's end when None)."""
    doc = {"parameters": list(parameters)} if parameters else {}
    doc["start"] = start or states[0][0]
    doc["states"] = {}
    transitions = []
    for i, (name, tracks, when, length) in enumerate(states):
        state = {"tracks": tracks}
        if length:
            state["length"] = float(length)
        doc["states"][name] = state
        if i == 0:
            continue
        prev = states[i - 1][0]
        t = {"from": prev, "to": name}
        if when:
            t["when"] = {when: True}
        else:
            t["atEnd"] = True
        transitions.append(t)
    doc["transitions"] = transitions
    return doc


WALK_TRACKS = {
    "LegL": [{"time": 0.0, "rotation": [25, 0, 0]}, {"time": 0.5, "rotation": [-25, 0, 0]}, {"time": 1.0, "rotation": [25, 0, 0]}],
    "LegR": [{"time": 0.0, "rotation": [-25, 0, 0]}, {"time": 0.5, "rotation": [25, 0, 0]}, {"time": 1.0, "rotation": [-25, 0, 0]}],
    "ArmL": [{"time": 0.0, "rotation": [-15, 0, 0]}, {"time": 0.5, "rotation": [15, 0, 0]}, {"time": 1.0, "rotation": [-15, 0, 0]}],
    "ArmR": [{"time": 0.0, "rotation": [15, 0, 0]}, {"time": 0.5, "rotation": [-15, 0, 0]}, {"time": 1.0, "rotation": [15, 0, 0]}],
}
STAND_TRACKS = {limb: [{"time": 0.0, "rotation": [0, 0, 0]}] for limb in ("LegL", "LegR", "ArmL", "ArmR")}


def crew_walker():
    """Ground crew who stand until their own parameter tells them to walk ("Mr", "mr2", "Dr", "DR": one each)."""
    names = ["Mr", "mr2", "Dr", "DR"]
    return {
        "parameters": names,
        "start": "standing",
        "states": {"standing": {"tracks": STAND_TRACKS}, "walking": {"loop": True, "tracks": WALK_TRACKS}},
        "transitions": [{"from": "standing", "to": "walking", "when": {n: True}} for n in names],
    }


def sack_carrier():
    """A worker who walks with a sack on his shoulder and stoops to set it down on "SACDroop"."""
    stoop = {"LegL": [{"time": 0.0, "rotation": [0, 0, 0]}], "LegR": [{"time": 0.0, "rotation": [0, 0, 0]}],
             "ArmL": [{"time": 0.0, "rotation": [0, 0, 0]}, {"time": 0.4, "rotation": [-70, 0, 0]}],
             "ArmR": [{"time": 0.0, "rotation": [0, 0, 0]}, {"time": 0.4, "rotation": [-70, 0, 0]}]}
    return {
        "parameters": ["SACDroop"],
        "start": "walking",
        "states": {"walking": {"loop": True, "tracks": WALK_TRACKS}, "stooping": {"tracks": stoop}},
        "transitions": [{"from": "walking", "to": "stooping", "when": {"SACDroop": True}}],
    }
