"""The splash scene: the game's logo, then a black panel (a full-screen promotion comes with it), then the
loading panel; the splash controller loads the main menu 11 s after the start. Analytics hears of the start here.
"""

from prefabs import TRUCK_EMBLEM, place_loading_panel
from theme import ACCENT, ACCENT_GLASS, BACKGROUND, BLACK, MUTED, TEXT
from ui import BOTTOM, BOTTOM_LEFT, BOTTOM_RIGHT, CENTRE, fill, image, label, obj, place, rect, rect_override, shadowed_label

CANVAS = "Canvas"
LOGO = CANVAS + "/Logo"
BLACK_PANEL = CANVAS + "/BlackPanel"
LOADING = CANVAS + "/LoadingPanel"

GLOW = [0.96, 0.62, 0.17, 0.018]
ROAD = "#262b33"


def road():
    """The strip of road the emblem's wheels stand on, with its centre line."""
    dashes = [obj(f"Dash{i}", [rect((0.0, 0.5), (18 + i * 56, 0), (28, 3)), image(ACCENT_GLASS, 1)]) for i in range(14)]
    return obj("Road", [rect(CENTRE, (0, -49), (800, 14)), image(ROAD, 4)], dashes)


def logo():
    title = shadowed_label("Title", "CARGOWAY", 132, TEXT, CENTRE, (0, 70), (1000, 150), offset=4, bold=True)
    return obj("Logo", [fill()], [
        # A warm glow low on the screen, like a sunrise behind the depot: many faint bands, so no edge shows.
        *[obj(f"Glow{i}", [rect(BOTTOM_LEFT, (0, 0), (0, height), pivot=BOTTOM, anchor_max=BOTTOM_RIGHT), image(GLOW)])
          for i, height in enumerate(range(330, 0, -22))],
        road(),
        place(TRUCK_EMBLEM, overrides={".": {"UiRect": rect_override(CENTRE, (0, -130), (440, 150))}}),
        *title,
        obj("Underline", [rect(CENTRE, (0, 150), (160, 8)), image(ACCENT, 4)]),
        obj("Tagline", [rect(CENTRE, (0, 196), (800, 40)), label("a heavy-haulage game", 30, MUTED)]),
    ])


def scene():
    canvas = obj(CANVAS, ["Canvas", {"CanvasScaler": {"ReferenceWidth": 1280, "ReferenceHeight": 720,
                                                       "ScreenMatchMode": "Expand"}}], [
        obj("Background", [fill(), image(BACKGROUND)]),
        logo(),
        obj("BlackPanel", [fill(), image(BLACK), "splashadd"], active=False),
        place_loading_panel("LoadingPanel", "Warming up the engine"),
    ])
    controller = obj("Splash", [
        {"splash": {"logo": LOGO, "blackP": BLACK_PANEL, "loadinp": LOADING}},
        "AnalyticsStartup",
    ])
    return {"objects": [controller, canvas]}
