"""The menus' UI prefabs (content/prefabs/ui/): a button, a level button with its lock, a coin badge, the truck
emblem and a loading panel. Each function returns (file name, object); placements change them with overrides.
"""

from theme import (ACCENT, ACCENT_GLASS, BACKGROUND, BUTTON_RADIUS, COIN, COIN_RIM, INK, LOCK_KEYHOLE,
                   LOCK_METAL, LOCK_VEIL, MUTED, PANEL, SECONDARY, TEXT)
from ui import (BOTTOM, CENTRE, LEFT, TOP, TOP_LEFT, TOP_RIGHT, fill, image, label, obj, place, rect,
                rect_override)

BUTTON = "ui/button.yaml"
LEVEL_BUTTON = "ui/level-button.yaml"
OPEN_LEVEL_BUTTON = "ui/open-level-button.yaml"
COIN_BADGE = "ui/coin-badge.yaml"
TRUCK_EMBLEM = "ui/truck-emblem.yaml"
LOADING_PANEL = "ui/loading-panel.yaml"

LEVEL_BUTTON_SIZE = 108
LOADING_SEGMENTS = 12


def button():
    """A big rounded button with a centred caption (the child "Label")."""
    return obj("Button", [{"UiRect": {"Size": [300, 68]}}, image(ACCENT, BUTTON_RADIUS), "Button"], [
        obj("Label", [fill(inset=(16, 0, 16, 0)), label("BUTTON", 28, INK)]),
    ])


def place_button(name, text, anchor, pos, size, bindings, key=None, style="primary", font=None):
    """A button placed on a screen: its place, caption, look and bindings."""
    face, ink = {
        "primary": (ACCENT, INK),
        "secondary": (SECONDARY, TEXT),
        "quiet": (PANEL, TEXT),
    }.get(style) or style
    button_fields = {"Bindings": bindings}
    if key:
        button_fields["Key"] = key
    radius = min(BUTTON_RADIUS, size[1] // 2)
    caption = {"Text": text, "Color": ink}
    if font:
        caption["FontSize"] = font
    return place(BUTTON, name, overrides={
        ".": {"UiRect": rect_override(anchor, pos, size), "Image": {"Color": face, "CornerRadius": radius},
              "Button": button_fields},
        "Label": {"Label": caption},
    })


def level_button(locked=True):
    """A level button. Locked, as the scene sets the lockable ones: not interactable, and its first child, the lock
    marker (a veil and a padlock), shown; unlocking makes it interactable and hides the marker. The open kind, for
    the first level of each mode, has no marker."""
    s = LEVEL_BUTTON_SIZE
    shackle = [
        obj("Bar", [rect(TOP, (0, 0), (20, 5)), image(LOCK_METAL, 2)]),
        obj("LeftPost", [rect(TOP_LEFT, (3, 2), (5, 12)), image(LOCK_METAL)]),
        obj("RightPost", [rect(TOP_RIGHT, (-3, 2), (5, 12)), image(LOCK_METAL)]),
    ]
    padlock = obj("Padlock", [rect(BOTTOM, (0, -10), (30, 32))], [
        obj("Shackle", [rect(TOP, (0, 0), (26, 14))], shackle),
        obj("Body", [rect(BOTTOM, (0, 0), (30, 20)), image(LOCK_METAL, 4)], [
            obj("Keyhole", [rect(CENTRE, (0, -2), (6, 6)), image(LOCK_KEYHOLE, 3)]),
            obj("Slot", [rect(CENTRE, (0, 3), (2, 6)), image(LOCK_KEYHOLE)]),
        ]),
    ])
    lock = obj("Lock", [fill(), image(LOCK_VEIL, 22, blocks_pointer=False)], [padlock])
    face = [{"UiRect": {"Size": [s, s]}}, image(ACCENT, 22), {"Button": {"Interactable": False}} if locked else "Button"]
    return obj("LevelButton", face, ([lock] if locked else []) + [
        obj("Caption", [rect(TOP, (0, 10), (s - 16, 18)), label("LEVEL", 15, INK)]),
        # A little above the middle, leaving the bottom for the padlock; the same on both kinds, so an unlocked
        # button looks like the open one.
        obj("Number", [rect(CENTRE, (0, -4), (s - 16, 52)), label("0", 44, INK)]),
        # The best parking grade, filled by the level selection; empty until the level has one.
        obj("Stars", [rect(BOTTOM, (0, -6), (s - 16, 22)), label("", 18, INK)]),
    ])


def coin_badge():
    """The coin balance: a coin and the amount (the child "Amount", a label the menu fills), top right."""
    coin = obj("Coin", [rect(LEFT, (8, 0), (42, 42)), image(COIN, 21)], [
        obj("Rim", [fill(5), image(COIN_RIM, 16)]),
        obj("Face", [fill(8), image(COIN, 13)]),
        obj("Mark", [fill(8), label("C", 20, COIN_RIM)]),
    ])
    return obj("Coins", [rect(TOP_RIGHT, (-28, 24), (210, 58)), image(PANEL, 29)], [
        coin,
        obj("Amount", [fill(inset=(62, 0, 18, 0)), label("0", 30, TEXT, "Left")]),
    ])


def place_coin_badge(anchor=None, pos=None, size=None):
    """The badge at the top right of the screen, or at a place of its own."""
    if anchor is None:
        return place(COIN_BADGE)
    return place(COIN_BADGE, overrides={".": {"UiRect": rect_override(anchor, pos, size)}})


# The emblem: a tractor and its trailer in profile, in the accent colour, on a 440 x 150 box (x right, y down).
_EMBLEM_PARTS = [
    ("Trailer", (0, 14), (268, 92), ACCENT, 8),
    ("TrailerStripe", (10, 72), (248, 8), ACCENT_GLASS, 3),
    ("Chassis", (6, 102), (412, 10), ACCENT, 4),
    ("Cab", (282, 26), (104, 80), ACCENT, 12),
    ("Hood", (370, 56), (54, 50), ACCENT, 10),
    ("Window", (300, 38), (60, 30), ACCENT_GLASS, 6),
    ("Stack", (286, 0), (9, 30), ACCENT, 4),
    ("Bumper", (404, 96), (24, 12), ACCENT, 4),
]
_EMBLEM_WHEELS = [26, 66, 196, 236, 306, 382]


def truck_emblem():
    parts = [obj(name, [rect(TOP_LEFT, at, size), image(colour, radius, blocks_pointer=False)])
             for name, at, size, colour, radius in _EMBLEM_PARTS]
    for i, x in enumerate(_EMBLEM_WHEELS):
        parts.append(obj(f"Wheel{i}", [rect(TOP_LEFT, (x, 96), (38, 38)), image(ACCENT, 19, blocks_pointer=False)], [
            obj("Hub", [fill(11), image(BACKGROUND, 8, blocks_pointer=False)]),
        ]))
    return obj("TruckEmblem", [{"UiRect": {"Size": [440, 150]}}], parts)


def loading_panel():
    """A full-screen loading panel: the emblem, a caption, a bar whose segments fill in turn, and a hint line."""
    segment_width, gap = 34, 6
    width = LOADING_SEGMENTS * segment_width + (LOADING_SEGMENTS - 1) * gap
    segments = [obj(f"Seg{i}", [rect(LEFT, (i * (segment_width + gap), 0), (segment_width, 14)), image(ACCENT, 4)],
                    active=False)
                for i in range(LOADING_SEGMENTS)]
    bar = obj("Bar", [rect(CENTRE, (0, 96), (width + 16, 30)), image([1, 1, 1, 0.08], 10)], [
        obj("Track", [fill(8), {"Animator": {"Controller": "animations/loading_bar.yaml"}}], segments),
    ])
    return obj("LoadingPanel", [fill(), image(BACKGROUND)], [
        place(TRUCK_EMBLEM, overrides={".": {"UiRect": rect_override(CENTRE, (0, -120), (440, 150))}}),
        obj("Caption", [rect(CENTRE, (0, 34), (700, 64)), label("LOADING", 52, TEXT)]),
        bar,
        obj("Hint", [rect(CENTRE, (0, 150), (800, 34)), label("", 24, MUTED)]),
    ])


def place_loading_panel(name, hint, components=None, active=False):
    return place(LOADING_PANEL, name, active=active, components=components,
                 overrides={"Hint": {"Label": {"Text": hint}}})


def all_prefabs():
    return [
        (BUTTON, button()),
        (LEVEL_BUTTON, level_button(locked=True)),
        (OPEN_LEVEL_BUTTON, level_button(locked=False)),
        (COIN_BADGE, coin_badge()),
        (TRUCK_EMBLEM, truck_emblem()),
        (LOADING_PANEL, loading_panel()),
    ]
