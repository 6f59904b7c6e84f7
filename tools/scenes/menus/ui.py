"""Small builders for scene objects and UI components, as plain dicts for yamlout.

Values the engine already defaults to are left out, so the scene files only say what differs.
"""

CENTRE = (0.5, 0.5)
TOP_LEFT = (0.0, 0.0)
TOP = (0.5, 0.0)
TOP_RIGHT = (1.0, 0.0)
LEFT = (0.0, 0.5)
RIGHT = (1.0, 0.5)
BOTTOM_LEFT = (0.0, 1.0)
BOTTOM = (0.5, 1.0)
BOTTOM_RIGHT = (1.0, 1.0)


def _vec(v):
    return [float(x) if isinstance(x, float) else x for x in v]


def obj(name, components=None, children=None, active=True, tag=None, position=None, rotation=None, scale=None):
    """A scene object; only what is set is written."""
    o = {"name": name}
    if tag:
        o["tag"] = tag
    if not active:
        o["active"] = False
    if position is not None:
        o["position"] = _vec(position)
    if rotation is not None:
        o["rotation"] = _vec(rotation)
    if scale is not None:
        o["scale"] = scale
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return o


def place(prefab, name=None, active=True, overrides=None, components=None, children=None):
    """A prefab placement with overrides: { path inside the prefab: { ClassName: { field: value } } }."""
    p = {"prefab": prefab}
    if name:
        p["name"] = name
    if not active:
        p["active"] = False
    if components:
        p["components"] = components
    if children:
        p["children"] = children
    if overrides:
        p["overrides"] = overrides
    return p


def rect_fields(anchor=CENTRE, pos=(0, 0), size=(100, 100), pivot=None, anchor_max=None):
    """The fields of a UiRect. With one anchor the object is pinned there (pivot at the same point);
    anchor_max stretches it between the two anchors."""
    anchor_min = anchor
    anchor_max = anchor_max or anchor
    pivot = pivot or anchor
    fields = {}
    if tuple(anchor_min) != CENTRE:
        fields["AnchorMin"] = list(anchor_min)
    if tuple(anchor_max) != CENTRE:
        fields["AnchorMax"] = list(anchor_max)
    if tuple(pivot) != CENTRE:
        fields["Pivot"] = list(pivot)
    if tuple(pos) != (0, 0):
        fields["Position"] = list(pos)
    fields["Size"] = list(size)  # always: overrides must not fall back on a prefab's size
    return fields


def rect_override(anchor=CENTRE, pos=(0, 0), size=(100, 100), pivot=None, anchor_max=None):
    """All the fields of a UiRect, for a prefab placement: a field left out would keep the prefab's value."""
    return {"AnchorMin": list(anchor), "AnchorMax": list(anchor_max or anchor), "Pivot": list(pivot or anchor),
            "Position": list(pos), "Size": list(size)}


def rect(anchor=CENTRE, pos=(0, 0), size=(100, 100), pivot=None, anchor_max=None):
    return {"UiRect": rect_fields(anchor, pos, size, pivot, anchor_max)}


def fill(margin=0, inset=None):
    """Fills the parent, less a margin on every side (or inset = (left, top, right, bottom))."""
    left, top, right, bottom = inset or (margin, margin, margin, margin)
    # Size is always written: a UiRect's default size is 100 x 100, which would grow the rect past its parent.
    fields = {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "Size": [-(left + right), -(top + bottom)]}
    shift = ((left - right) / 2, (top - bottom) / 2)
    if shift != (0, 0):
        fields["Position"] = [shift[0], shift[1]]
    return {"UiRect": fields}


def image(color, radius=0, blocks_pointer=True):
    fields = {"Color": color}
    if radius:
        fields["CornerRadius"] = radius
    if not blocks_pointer:
        fields["BlocksPointer"] = False
    return {"Image": fields}


def label(text, size=28, color=None, align=None):
    fields = {"Text": text, "FontSize": size}
    if color is not None:
        fields["Color"] = color
    if align:
        fields["Alignment"] = align
    return {"Label": fields}


def shadowed_label(name, text, size, color, anchor=CENTRE, pos=(0, 0), box=(100, 100), align=None, offset=3, bold=False):
    """A label with a soft dark copy under it, so it reads over the 3D backdrop. Bold draws the text twice, a
    hair apart: the game's one font has no bold face."""
    shadow = obj(name + "Shadow", [rect(anchor, (pos[0] + offset, pos[1] + offset), box), label(text, size, [0, 0, 0, 0.55], align)])
    main = obj(name, [rect(anchor, pos, box), label(text, size, color, align)])
    if not bold:
        return [shadow, main]
    weight = max(1, round(size / 60))
    thicker = obj(name + "Weight", [rect(anchor, (pos[0] + weight, pos[1]), box), label(text, size, color, align)])
    return [shadow, thicker, main]


def panel_card(name, size, children, pos=(0, 0), color=None, radius=None):
    """A centred dark card with a thin accent strip along its top edge."""
    from theme import PANEL, PANEL_RADIUS, PANEL_STRIP
    strip = obj("Strip", [rect((0.5, 0.0), (0, 0), (size[0] - 2 * (radius or PANEL_RADIUS), 5), pivot=(0.5, 0.0)),
                          image(PANEL_STRIP, 2, blocks_pointer=False)])
    return obj(name, [rect(CENTRE, pos, size), image(color or PANEL, radius or PANEL_RADIUS)], [strip] + children)


def binding(path, component, handler, argument=None):
    text = f"{path}:{component}.{handler}"
    if argument is not None:
        text += f"({argument})"
    return text
