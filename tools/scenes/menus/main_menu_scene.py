"""The scene "Main menu": the menu controllers, the kept menu music, the depot backdrop and the menu canvas.

Screens, one object each under the canvas (only one is up at a time, the title goes with the main screen):
  MainPanel        balance, PLAY, SETTINGS, EXIT and the three web links (shown 13 s after the start)
  ModePanel        driving (levels 1-10) or impossible (levels 11-15)
  LevelSelection   the balance and one of the two level lists
  SettingsPanel    music, driving controls, the graphics check
  ExitPanel        quit or stay
  LoadingPanel     shown by a level button until the level loads (modal, with its advert hook)
The controllers' handlers do what they name; the page changes that go with a button are its own PanelSwitch.

Level buttons: element i of the level-selection list is the button that passes i + 1, so finishing level index i
opens the next level. The first level of each mode (indices 0 and 10) is open from the start and is not in the
list. Index 9 ends the driving levels with a sequence that saves no level key, so element 9 can never open; it is
a locked button that is never shown, and keeps elements 10 to 13 paired with the buttons that pass 11 to 14.
A level button also calls the menu's Play, which pauses the menu music: the tune goes on while the player looks
through the modes and levels, and stops when a level is chosen. The menu music is the scene's own MenuTune, which
starts with every load of the menu, so the main panel never comes back from a level in silence; the music buttons
play and pause it. The kept object Music (tagged "Gamemusic") outlives the loads as the one music object, and a
later copy removes itself; it carries the tune but nothing plays it, so the tune is never heard twice.
"""

import backdrop
import levels
from prefabs import (LEVEL_BUTTON, LEVEL_BUTTON_SIZE, OPEN_LEVEL_BUTTON, place_button, place_coin_badge,
                     place_loading_panel)
from theme import ACCENT, DANGER, IMPOSSIBLE, INK, MUTED, SHADE, TEXT, WARNING
from ui import (BOTTOM, BOTTOM_LEFT, BOTTOM_RIGHT, CENTRE, LEFT, TOP, TOP_LEFT, TOP_RIGHT, binding, fill, image,
                label, obj, panel_card, place, rect, rect_override, shadowed_label)

MENU = "Menu"
MUSIC = "Music"
MENU_TUNE = "MenuTune"
CANVAS = "Canvas"
TITLE = CANVAS + "/Title"
MAIN = CANVAS + "/MainPanel"
MODES = CANVAS + "/ModePanel"
LEVELS = CANVAS + "/LevelSelection"
DRIVING = LEVELS + "/DrivingLevels"
IMPOSSIBLE_LEVELS = LEVELS + "/ImpossibleLevels"
SPARE_SLOT = LEVELS + "/UnusedSlot"
SETTINGS = CANVAS + "/SettingsPanel"
EXIT = CANVAS + "/ExitPanel"
LOADING = CANVAS + "/LoadingPanel"

DRIVING_LEVELS = range(1, 11)      # level numbers as the player reads them; the level index is one less
IMPOSSIBLE_LEVEL_NUMBERS = range(11, levels.COUNT + 1)  # to the last level of the registry
SPARE_INDEX = 9


def menu(handler, argument=None):
    component = "LEVELSELECTED" if handler in ("SelectLevels", "BACK", "backimp", "Addmd", "BackL") else "MainMenu"
    return binding(MENU, component, handler, argument)


def switch(path, hide=(), show=()):
    """A PanelSwitch for the button at path, and the binding that runs it."""
    fields = {}
    if hide:
        fields["Hide"] = list(hide)
    if show:
        fields["Show"] = list(show)
    return {"PanelSwitch": fields}, binding(path, "PanelSwitch", "Switch")


def button(parent, name, text, anchor, pos, size, handlers=(), hide=(), show=(), key=None, style="primary", font=None):
    """A button under parent: menu handlers first, then the page change that goes with them."""
    path = f"{parent}/{name}"
    bindings = [menu(h) for h in handlers]
    components = None
    if hide or show:
        component, run = switch(path, hide, show)
        bindings.append(run)
        components = [component]
    placed = place_button(name, text, anchor, pos, size, bindings, key, style, font)
    if components:
        placed["components"] = components
    return placed


def title():
    """The game's name over the yard, with a veil behind it; it belongs to the opening and the main screen."""
    return obj("Title", [fill()], [
        left_shade(),
        obj("Heading", [rect(TOP_LEFT, (64, 92), (640, 170))], [
            *shadowed_label("Name", "CARGOWAY", 104, TEXT, TOP_LEFT, (0, 0), (640, 116), "Left", offset=4, bold=True),
            obj("Underline", [rect(TOP_LEFT, (4, 118), (132, 8)), image(ACCENT, 4, blocks_pointer=False)]),
            *shadowed_label("Tagline", "a heavy-haulage game", 28, TEXT, TOP_LEFT, (2, 134), (640, 36), "Left", offset=2),
        ]),
    ])


def main_panel():
    links = [("RateUs", "RATE US", "Rateus"), ("MoreGames", "MORE GAMES", "Moregame"), ("Privacy", "PRIVACY", "privaceypolicey")]
    children = [
        place_coin_badge(),
        button(MAIN, "Play", "PLAY", LEFT, (64, 40), (340, 92), hide=(MAIN, TITLE), show=(MODES,), key="Enter", font=40),
        button(MAIN, "Settings", "SETTINGS", LEFT, (64, 150), (340, 68), ("Setting",), hide=(TITLE,), style="secondary"),
        button(MAIN, "Exit", "EXIT", LEFT, (64, 234), (340, 68), ("Exit",), hide=(TITLE,), key="Escape", style="secondary"),
        obj("KeyHint", [rect(BOTTOM_LEFT, (66, -30), (420, 28)),
                        label("Enter  play      Esc  exit", 20, MUTED, "Left")]),
    ]
    for i, (name, text, handler) in enumerate(links):
        children.append(button(MAIN, name, text, BOTTOM_RIGHT, (-28 - i * 192, -28), (180, 54), (handler,),
                               style="quiet", font=22))
    return obj("MainPanel", [fill()], children, active=False)


def mode_card(name, heading, levels, about, face, ink, handler, show):
    path = f"{MODES}/Card/{name}"
    component, run = switch(path, hide=(MODES,), show=(LEVELS, show))
    return obj(name, [rect(CENTRE, (-190 if name == "DrivingMode" else 190, 6), (340, 250)), image(face, 22),
                      {"Button": {"Bindings": [menu(handler), run]}}, component], [
        obj("Heading", [rect(TOP, (0, 40), (300, 56)), label(heading, 44, ink)]),
        obj("Levels", [rect(TOP, (0, 104), (300, 34)), label(levels, 26, ink)]),
        obj("About", [rect(BOTTOM, (0, -54), (300, 26)), label(about[0], 20, ink)]),
        obj("AboutMore", [rect(BOTTOM, (0, -28), (300, 26)), label(about[1], 20, ink)]),
    ])


def mode_panel():
    card = panel_card("Card", (820, 470), [
        obj("Heading", [rect(TOP, (0, 26), (700, 52)), label("CHOOSE A MODE", 40, TEXT)]),
        mode_card("DrivingMode", "DRIVING", "Levels 1\u201310", ("Deliveries, cranes", "and tight bays"), ACCENT, INK,
                  "draving", DRIVING),
        mode_card("ImpossibleMode", "IMPOSSIBLE", "Levels 11\u201315", ("Hard hauls for", "expert drivers"), IMPOSSIBLE, TEXT,
                  "imposible", IMPOSSIBLE_LEVELS),
        button(MODES + "/Card", "Back", "BACK", BOTTOM_LEFT, (32, -26), (180, 56), hide=(MODES,), show=(MAIN, TITLE),
               key="Escape", style="secondary", font=24),
        button(MODES + "/Card", "AnotherGame", "ANOTHER GAME", BOTTOM_RIGHT, (-32, -26), (250, 56), ("Addmd",),
               style="secondary", font=22),
    ])
    return obj("ModePanel", [fill()], [obj("Shade", [fill(), image(SHADE, blocks_pointer=False)]), card, place_coin_badge()],
               active=False)


def level_button(number, row_x, row_y):
    """The button of a level number; it passes the level index (number - 1) to the level selection."""
    index = number - 1
    opens_a_mode = number in (DRIVING_LEVELS[0], IMPOSSIBLE_LEVEL_NUMBERS[0])
    s = LEVEL_BUTTON_SIZE
    overrides = {
        ".": {"UiRect": rect_override(CENTRE, (row_x, row_y), (s, s)),
              "Button": {"Bindings": [menu("Play"), menu("SelectLevels", index)]}},
        "Number": {"Label": {"Text": str(number)}},
    }
    if number in IMPOSSIBLE_LEVEL_NUMBERS:
        # The impossible levels wear the colour of their mode.
        overrides["."]["Image"] = {"Color": IMPOSSIBLE}
        overrides["Number"]["Label"]["Color"] = TEXT
        overrides["Caption"] = {"Label": {"Color": TEXT}}
    return place(OPEN_LEVEL_BUTTON if opens_a_mode else LEVEL_BUTTON, f"Level{number}", overrides=overrides)


# The level lists use the canvas's match-width-or-height mode: on a wide window the card must stay clear of the
# top banner, on a tall one it must fit the width. A 700 x 430 card a little below the centre does both for
# windows from 9:16 to about 2.4:1.
LIST_CARD = (700, 430)
LIST_CARD_DROP = 12


def grid(numbers, rows_y, columns=5, gap=14):
    step = LEVEL_BUTTON_SIZE + gap
    buttons = []
    for i, n in enumerate(numbers):
        row, col = divmod(i, columns)
        in_row = min(columns, len(numbers) - row * columns)
        x = (col - (in_row - 1) / 2) * step
        buttons.append(level_button(n, x, rows_y[row]))
    return buttons


def level_list(name, heading, numbers, rows_y, back_handler):
    path = f"{LEVELS}/{name}"
    card = panel_card("Card", LIST_CARD, [
        obj("Heading", [rect(TOP, (0, 16), (640, 50)), label(heading, 38, TEXT)]),
        obj("Hint", [rect(TOP, (0, 64), (640, 26)), label("Finish a level to open the next one", 20, MUTED)]),
        obj("Grid", [fill()], grid(numbers, rows_y)),
        button(path + "/Card", "Back", "BACK", BOTTOM_LEFT, (32, -22), (180, 52), (back_handler,), hide=(LEVELS,),
               key="Escape", style="secondary", font=24),
        button(path + "/Card", "MainMenu", "MAIN MENU", BOTTOM_RIGHT, (-32, -22), (230, 52), ("BACK",),
               style="secondary", font=24),
    ], pos=(0, LIST_CARD_DROP))
    return obj(name, [fill()], [card], active=False)


def level_selection():
    spare = place(LEVEL_BUTTON, "UnusedSlot", active=False, overrides={
        ".": {"Button": {"Bindings": [menu("Play"), menu("SelectLevels", SPARE_INDEX + 1)]}},
        "Number": {"Label": {"Text": str(SPARE_INDEX + 2)}},
    })
    return obj("LevelSelection", [fill(), {"BestGradeBadges": {"Stars": [p + "/Stars" for p in level_button_paths()]}}], [
        obj("Shade", [fill(), image(SHADE, blocks_pointer=False)]),
        level_list("DrivingLevels", "DRIVING", list(DRIVING_LEVELS), (-60, 62), "BackL"),
        level_list("ImpossibleLevels", "IMPOSSIBLE", list(IMPOSSIBLE_LEVEL_NUMBERS), (4,), "backimp"),
        spare,
        # In the top right corner of whichever list is up (both cards share one place), clear of the banners.
        place_coin_badge(CENTRE, (LIST_CARD[0] / 2 - 18 - 85, LIST_CARD_DROP - LIST_CARD[1] / 2 + 16 + 25), (170, 50)),
    ], active=False)


def settings_panel():
    card_path = SETTINGS + "/Card"
    quality_path = card_path + "/Quality"

    def row_label(name, text, y):
        return obj(name, [rect(TOP_LEFT, (40, y), (300, 52)), label(text, 27, TEXT, "Left")])

    # CHECK always answers: the passing line first, which the memory check replaces with its refusal when the
    # device has too little.
    message = quality_path + "/Message"
    quality = obj("Quality", [fill(), {"QualitySetting": {"dummy": message}}], [
        row_label("Label", "High detail", 300),
        obj("Note", [rect(TOP_LEFT, (40, 342), (360, 26)), label("needs 8 GB of memory", 19, MUTED, "Left")]),
        place_button("Check", "CHECK", TOP_RIGHT, (-40, 304), (150, 52),
                     [binding(message, "LabelText", "Show"), binding(quality_path, "QualitySetting", "callMethod")],
                     style="secondary", font=22),
        obj("Message", [rect(TOP_LEFT, (40, 372), (560, 26)), label("", 19, WARNING, "Left"),
                        {"LabelText": {"Target": message, "Text": "This device has enough memory for high detail."}}]),
    ])

    def mark(name, anchor, x, y, width, shown=False):
        """The bar under the current option of a choice."""
        return obj(name, [rect(anchor, (x, y), (width, 6)), image(ACCENT, 3, blocks_pointer=False)], active=shown)

    def choice(name, kind, when_on, when_off, **fields):
        """Keeps the mark under the option that is current, whatever made it so (see StateToggle)."""
        return obj(name, [{kind: {"WhenOn": f"{card_path}/{when_on}", "WhenOff": f"{card_path}/{when_off}", **fields}}])

    card = panel_card("Card", (640, 500), [
        obj("Heading", [rect(TOP, (0, 22), (560, 52)), label("SETTINGS", 40, TEXT)]),
        row_label("MusicLabel", "Music", 96),
        button(card_path, "MusicOn", "ON", TOP_RIGHT, (-182, 96), (130, 52), ("MusisOn",), style="secondary", font=24),
        button(card_path, "MusicOff", "OFF", TOP_RIGHT, (-40, 96), (130, 52), ("Musicof",), style="secondary", font=24),
        row_label("ControlsLabel", "Driving controls", 170),
        button(card_path, "SteeringWheel", "STEERING WHEEL", TOP_LEFT, (40, 226), (272, 52), ("SteeringControl",),
               style="secondary", font=22),
        button(card_path, "TouchButtons", "TOUCH BUTTONS", TOP_RIGHT, (-40, 226), (272, 52), ("ScreenTouch",),
               style="secondary", font=22),
        mark("MusicOnMark", TOP_RIGHT, -182, 152, 130, shown=True),
        mark("MusicOffMark", TOP_RIGHT, -40, 152, 130),
        mark("SteeringWheelMark", TOP_LEFT, 40, 282, 272, shown=True),
        mark("TouchButtonsMark", TOP_RIGHT, -40, 282, 272),
        choice("MusicChoice", "PlayingToggle", "MusicOnMark", "MusicOffMark", Source=MENU_TUNE),
        choice("ControlsChoice", "SavedValueToggle", "TouchButtonsMark", "SteeringWheelMark", Key="control", OnValue=1),
        quality,
        button(card_path, "Save", "SAVE", BOTTOM, (0, -26), (240, 60), ("save",), show=(TITLE,), key="Escape", font=30),
    ])
    return obj("SettingsPanel", [fill()], [obj("Shade", [fill(), image(SHADE, blocks_pointer=False)]), card],
               active=False)


def exit_panel():
    card_path = EXIT + "/Card"
    card = panel_card("Card", (580, 300), [
        obj("Heading", [rect(TOP, (0, 32), (520, 50)), label("LEAVING THE DEPOT?", 36, TEXT)]),
        obj("Text", [rect(TOP, (0, 96), (520, 32)), label("Your truck will be waiting for you.", 23, MUTED)]),
        button(card_path, "Yes", "YES, QUIT", BOTTOM, (-132, -32), (236, 62), ("yess",), style=(DANGER, TEXT), font=26),
        button(card_path, "No", "NO", BOTTOM, (132, -32), (236, 62), ("No",), show=(TITLE,), key="Escape", font=28),
    ])
    return obj("ExitPanel", [fill()], [obj("Shade", [fill(), image(SHADE, blocks_pointer=False)]), card], active=False)


def left_shade():
    """A dark veil on the left that fades out to the right, so the title and the buttons read over the yard."""
    # Many faint steps rather than a few dark ones, so no edge shows. Each step is as dark as that many faint
    # layers stacked, but the steps lie side by side: every pixel is blended once (a stack of 14 window-high
    # bands cost the software rasteriser more than the rest of the menu).
    step, layer, steps, widest = 40, 0.035, 14, 900
    bands = []
    for i in range(steps):
        right = widest - step * i
        left = 0 if i == steps - 1 else right - step
        darkness = round(1 - (1 - layer) ** (i + 1), 4)
        bands.append(obj(f"Band{i}", [rect(TOP_LEFT, (left, 0), (right - left, 0), anchor_max=BOTTOM_LEFT),
                                      image([0, 0, 0, darkness], blocks_pointer=False)]))
    return obj("LeftShade", [fill()], bands)


def canvas():
    return obj(CANVAS, ["Canvas", {"CanvasScaler": {"ReferenceWidth": 1280, "ReferenceHeight": 720,
                                                     "ScreenMatchMode": "Expand", "MatchWidthOrHeight": 0.5}}], [
        title(),
        main_panel(),
        mode_panel(),
        level_selection(),
        settings_panel(),
        exit_panel(),
        place_loading_panel("LoadingPanel", "Getting your truck ready", components=["loadingadd", {"Panel": {"Modal": True}}]),
    ])


def level_button_paths():
    """Element i is the button of the level index i."""
    return [f"{DRIVING if n <= DRIVING_LEVELS[-1] else IMPOSSIBLE_LEVELS}/Card/Grid/Level{n}"
            for n in list(DRIVING_LEVELS) + list(IMPOSSIBLE_LEVEL_NUMBERS)]


def level_button_list():
    """Element i opens with the level key of i and is the button that passes i + 1."""
    paths = []
    for i in range(len(DRIVING_LEVELS) + len(IMPOSSIBLE_LEVEL_NUMBERS) - 1):
        number = i + 2  # the button that passes i + 1 shows the level number i + 2
        if i == SPARE_INDEX:
            paths.append(SPARE_SLOT)
        elif number <= DRIVING_LEVELS[-1]:
            paths.append(f"{DRIVING}/Card/Grid/Level{number}")
        else:
            paths.append(f"{IMPOSSIBLE_LEVELS}/Card/Grid/Level{number}")
    return paths


def controllers():
    main_menu = {
        "MainmenuPanel": MAIN, "SettingPanel": SETTINGS, "ExitPanel": EXIT, "objectmusic": MUSIC,
        "modbtn": MAIN + "/Play", "gloop": backdrop.BEACON_SPINNER, "PARTICAL": backdrop.DUST, "CANVAS": CANVAS,
        "Music": MUSIC, "MenuMusic": MENU_TUNE, "morveksong": backdrop.HORN,
        "TotalCoins": MAIN + "/Coins/Amount", "modpanelstotalcoin": MODES + "/Coins/Amount",
        "levelselectedtotalcoin": LEVELS + "/Coins/Amount",
    }
    level_selected = {
        "Mref": MENU, "Modpanels": MODES, "levelpanels": DRIVING, "SelectButton": MODES + "/Card/DrivingMode",
        "laodingpanel": LOADING, "impossiblemod": IMPOSSIBLE_LEVELS, "levelbtn": level_button_list(),
    }
    return obj(MENU, [{"MainMenu": main_menu}, {"LEVELSELECTED": level_selected}])


def music():
    """The kept music object, which nothing plays, and the menu's own tune, which starts with the scene."""
    kept = obj(MUSIC, [{"AudioSource": {"Clip": "audio/menu_music.wav", "Volume": 0.7, "Loop": True, "Channel": "Music"}}, "DoNOtdestroy"],
               tag="Gamemusic")
    tune = obj(MENU_TUNE, [{"AudioSource": {"Clip": "audio/menu_music.wav", "Volume": 0.7, "Loop": True, "Channel": "Music",
                                            "PlayOnActivate": True}}])
    return [kept, tune]


def scene():
    return {
        "environment": backdrop.ENVIRONMENT,
        "materials": backdrop.MATERIALS,
        "objects": [controllers(), *music(), backdrop.backdrop(), canvas()],
    }
