"""The gameplay canvas: the HUD row of round icon buttons, the engine-start button, notices, the three panels,
the black fade panels and the loading panel. Reference layout 1280 x 720; the bottom corners stay clear for the
driving widgets (wheel or left/right buttons at the bottom left, pedals at the bottom right).
"""

from parts import obj

CANVAS = "Canvas"
GC = "GameController:GamePlay"
COMPLETE = f"{CANVAS}/Complete"
# The panels and black fades under which the on-screen wheel, pedals and walking stick step aside.
COVERS = [f"{CANVAS}/{n}" for n in ("Complete", "Faildp", "Pause", "laodingpanel", "BlackP3", "Panelblack2", "panelblackL4")]

BUTTON_SIZE = 58
FACE = [0.08, 0.11, 0.18, 0.82]
FACE_ACCENT = [0.95, 0.55, 0.1, 0.95]
# Caption colour on light faces.
INK = [0.07, 0.07, 0.09, 1.0]
TEXT = [1, 1, 1]
PANEL = [0.05, 0.08, 0.15, 1]
CARD_BUTTON = [0.22, 0.29, 0.42, 1]


def rect(anchor, pos, size, pivot=None):
    r = {"AnchorMin": list(anchor), "AnchorMax": list(anchor), "Pivot": list(pivot or anchor),
         "Position": list(pos), "Size": list(size)}
    return {"UiRect": r}


def fill():
    return {"UiRect": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "Pivot": [0.5, 0.5], "Size": [0, 0]}}


def label(name, text, size, font=20, color=TEXT, align=None, pos=(0, 0), anchor=(0.5, 0.5), active=None):
    lab = {"Text": text, "FontSize": float(font), "Color": list(color)}
    if align:
        lab["Alignment"] = align
    return obj(name, active=active, components=[rect(anchor, pos, size), {"Label": lab}])


def icon_button(name, text, anchor, pos, key, bindings, face=FACE, active=None, size=BUTTON_SIZE, font=15, extra=None):
    """A small round button with a short word or sign on it."""
    comps = [rect(anchor, pos, (size, size)), {"Image": {"Color": list(face), "CornerRadius": float(size / 2)}},
             {"Button": {"Key": key, "Bindings": bindings}}]
    if extra:
        comps.extend(extra)
    return obj(name, active=active, components=comps,
               children=[obj("Icon", components=[fill(), {"Label": {"Text": text, "FontSize": float(font)}}])])


def caption_ink(face):
    """Dark text on a light face, white on a dark one, so a caption reads over any sky."""
    luminance = 0.2126 * face[0] + 0.7152 * face[1] + 0.0722 * face[2]
    return INK if luminance > 0.35 else None


def wide_button(name, text, anchor, pos, size, key, bindings, face=FACE_ACCENT, font=24, active=None):
    label = {"Text": text, "FontSize": float(font)}
    if caption_ink(face):
        label["Color"] = list(caption_ink(face))
    return obj(name, active=active, components=[
        rect(anchor, pos, size), {"Image": {"Color": list(face), "CornerRadius": 14.0}},
        {"Button": {"Key": key, "Bindings": bindings}}],
        children=[obj("Text", components=[fill(), {"Label": label}])])


def key_only(name, key, bindings):
    """A second key for a button: an invisible zero-size button that answers the key alone."""
    return obj(name, components=[rect((0, 0), (0, 0), (0, 0)), {"Button": {"Key": key, "Bindings": bindings}}])


def toggle_pair(base, on_name, off_name, on_text, off_text, anchor, pos, key, on_handlers, off_handlers,
                first_shown="on", face=FACE):
    """Two buttons in one place: pressing the shown one runs its handlers and shows the other."""
    on_path, off_path = f"{base}/{on_name}", f"{base}/{off_name}"
    on = icon_button(on_name, on_text, anchor, pos, key, on_handlers + [f"{on_path}:PanelSwitch.Switch"],
                     active=None if first_shown == "on" else False, face=face,
                     extra=[{"PanelSwitch": {"Show": [off_path], "Hide": [on_path]}}])
    off = icon_button(off_name, off_text, anchor, pos, key, off_handlers + [f"{off_path}:PanelSwitch.Switch"],
                      active=None if first_shown == "off" else False, face=[0.16, 0.38, 0.2, 0.9],
                      extra=[{"PanelSwitch": {"Show": [on_path], "Hide": [off_path]}}])
    return [on, off]


def state_of(name, kind, when_on, when_off, **fields):
    """An object that makes a toggle pair show the state of what it switches (see StateToggle): when_on is the
    button shown while the thing is on, when_off the one shown while it is off."""
    return obj(name, components=[{kind: {"WhenOn": when_on, "WhenOff": when_off, **fields}}])


def black(name, active=False):
    return obj(name, active=active, components=[fill(), {"Image": {"Color": [0, 0, 0, 1]}}])


def not_built_notice(ready):
    """Shown with the number of a level that is not built yet: says so, names the levels that are, and offers
    the way home. The level's stand-in intro would put its skip button over the notice, so the skip buttons stay
    hidden while it shows."""
    return obj("NotBuilt", components=[
        rect((0.5, 0), (0, 70), (600, 150), pivot=(0.5, 0)), {"HideWhileShown": {"Targets": [f"{CANVAS}/SkipButtons"]}},
        {"Image": {"Color": [0.05, 0.08, 0.15, 0.92], "CornerRadius": 18.0}}], children=[
        label("Text", "This level is still being built.", (560, 40), font=26, anchor=(0.5, 0), pos=(0, 14)),
        label("Hint", ready, (560, 30), font=20, anchor=(0.5, 0), pos=(0, 52),
              color=[0.75, 0.8, 0.9]),
        wide_button("Home", "MAIN MENU", (0.5, 1), (0, -14), (220, 48), "Home", [f"{GC}.Home"], font=20)])


def build(level_numbers, skip_buttons, not_built, ready):
    """The canvas object and the slot paths it fills.

    level_numbers: one level-number text per level; skip_buttons: the handler of each of okbutton's elements;
    not_built: the level indices not built yet (they show a notice with their number); ready: the notice's line
    that names the levels built.
    """
    hud = f"{CANVAS}/HUD"
    top_left, top_right, top = (0, 0), (1, 0), (0.5, 0)
    right_col, left_col = (1, 0), (0, 0)
    step = BUTTON_SIZE + 10

    top_row = [
        icon_button("PauseButton", "II", top_left, (18, 18), "Escape", [f"{GC}.pause"], font=22),
        key_only("PauseKeyP", "P", [f"{GC}.pause"]),
    ]
    # Right end of the top row, right to left.
    x = -18
    top_row += toggle_pair(hud, "sky2", "sky1", "NIGHT", "DAY", top_right, (x, 18), "N",
                           [f"{GC}.sky2"], [f"{GC}.sky1"])
    x -= step
    top_row += toggle_pair(hud, "MusicOff", "MusicOn", "MUTE", "MUSIC", top_right, (x, 18), "G",
                           [f"{GC}.Musicof"], [f"{GC}.Musicon"])
    x -= step
    top_row.append(icon_button("CameraView", "CAM", top_right, (x, 18), "C", ["Cameras/drv_cam:CameraViewSwitch.NextView"]))
    x -= step
    # The control-mode markers are the buttons themselves: the shown one says which mode is on.
    top_row.append(icon_button("WheelMode", "WHEEL", top_right, (x, 18), "T",
                               [f"{GC}.ScreenTouch", f"{hud}/WheelMode:PanelSwitch.Switch"], font=13,
                               extra=[{"PanelSwitch": {"Show": [f"{hud}/TouchMode"], "Hide": [f"{hud}/WheelMode"]}}]))
    top_row.append(icon_button("TouchMode", "TOUCH", top_right, (x, 18), "T",
                               [f"{GC}.SteeringControl", f"{hud}/TouchMode:PanelSwitch.Switch"], font=13,
                               active=False, face=[0.16, 0.38, 0.2, 0.9],
                               extra=[{"PanelSwitch": {"Show": [f"{hud}/WheelMode"], "Hide": [f"{hud}/TouchMode"]}}]))
    x -= step
    top_row.append(icon_button("TrainHorn", "TOOT", top_right, (x, 18), "K", [f"{GC}.horon2"]))
    x -= step
    # The AD button opens a full-screen promotion (the game is held beneath it); with promotions off it is not shown.
    top_row.append(icon_button("Promo", "AD", top_right, (x, 18), "V", [f"{GC}.wife"], face=[0.45, 0.18, 0.55, 0.9],
                               extra=["ShownWithPromotions"]))

    # Right edge: horns, indicators, hazards. It ends above the pedals (which start 252 units above the bottom).
    y = 18 + step + 12
    right = []
    for name, text, key, handler in [
        ("Horn", "HORN", "H", "haron"), ("AirHorn", "AIR", "J", "horon1"),
        ("IndicatorLeft", "\u2190", "Q", "IndR"), ("IndicatorRight", "\u2192", "E", "IndL"),
        ("Hazards", "HAZ", "Z", "Emrgencey"), ("IndicatorsOff", "OFF", "X", "emrny1"),
    ]:
        right.append(icon_button(name, text, right_col, (-18, y), key, [f"{GC}.{handler}"], font=22 if len(text) == 1 else 15))
        y += step - 6

    # Left edge: mirrors, fans, brake lights, parking brake. It ends above the wheel.
    y = 18 + step + 20
    left = []
    left += toggle_pair(hud, "MirrorsOut", "MirrorsIn", "MIR", "MIR", left_col, (18, y), "M",
                        [f"{GC}.miroron"], [f"{GC}.mirorof"])
    y += step - 4
    left += toggle_pair(hud, "FansOn", "FansOff", "FAN", "FAN", left_col, (18, y), "F",
                        [f"{GC}.fanbon"], [f"{GC}.fanbof"])
    y += step - 4
    left += toggle_pair(hud, "BrakeLightsOn", "BrakeLightsOff", "BRK", "BRK", left_col, (18, y), "B",
                        [f"{GC}.dOWN"], [f"{GC}.UP"])
    y += step - 4
    left += toggle_pair(hud, "ParkOn", "ParkOff", "PARK", "PARK", left_col, (18, y), "L",
                        ["TruckPlayer1:Player.parkon"], ["TruckPlayer1:Player.parkof"])

    # Top centre: level number between the two dashboard indicator lamps.
    numbers = obj("LevelNumber", components=[rect(top, (0, 18), (240, 44))], children=[
        obj(f"Number{i + 1:02d}", active=False, components=[
            fill(), {"Image": {"Color": [0.08, 0.11, 0.18, 0.7], "CornerRadius": 12.0, "BlocksPointer": False}},
            {"Label": {"Text": text, "FontSize": 24.0}}],
            children=[not_built_notice(ready)] if i in not_built else None) for i, text in enumerate(level_numbers)])
    lamp = [0.2, 0.95, 0.35]
    indicators = [
        label("IndiactorsL", "\u2190", (44, 44), font=40, color=lamp, anchor=top, pos=(-150, 18), active=False),
        label("IndiactorsR", "\u2192", (44, 44), font=40, color=lamp, anchor=top, pos=(150, 18), active=False),
    ]

    # The cabin buttons step aside while the driving camera is off (intros, cutscenes, the walk, finish shots);
    # the pause button stays.
    always_shown = {"PauseButton", "PauseKeyP"}
    cabin = [f"{hud}/{o['name']}" for o in top_row + right + left if o["name"] not in always_shown]
    # Each toggle pair shows the state of what it switches, whatever switched it (a button, the engine start's
    # music, a parking stop): the shown button is the one that switches it back.
    truck = "TruckPlayer1"
    states = [
        state_of("SkyState", "SkyToggle", f"{hud}/sky1", f"{hud}/sky2", NightSky="skybox2"),
        state_of("MusicState", "PlayingToggle", f"{hud}/MusicOff", f"{hud}/MusicOn", Source="Audio/GameMusic"),
        state_of("ModeState", "InputModeToggle", f"{hud}/TouchMode", f"{hud}/WheelMode"),
        state_of("MirrorsState", "ShownToggle", f"{hud}/MirrorsIn", f"{hud}/MirrorsOut", Target=f"{truck}/mirar"),
        state_of("FansState", "AnimatorToggle", f"{hud}/FansOff", f"{hud}/FansOn", Animator=f"{truck}/fan"),
        state_of("BrakeLightsState", "ShownToggle", f"{hud}/BrakeLightsOff", f"{hud}/BrakeLightsOn",
                 Target=f"{truck}/BREAKLIGHT"),
        state_of("ParkState", "DragToggle", f"{hud}/ParkOff", f"{hud}/ParkOn", Body=truck, HeldDrag=20.0),
    ]
    # The active truck's speed and gear ("R" in reverse), under the level number.
    readout = label("SpeedGear", "0 km/h   1", (240, 36), font=26, anchor=top, pos=(0, 68))
    cabin.append(f"{hud}/SpeedGear")
    hud_obj = obj("HUD", components=[fill(), {"HideWhileInactive": {"Watched": "Cameras/drv_cam", "Targets": cabin}}],
                  children=top_row + right + left + [numbers] + indicators + states + [readout])

    start_engine = wide_button("StartEngine", "START ENGINE  (Enter)", (0.5, 1), (0, -170), (300, 64), "Enter",
                               [f"{GC}.StartE"])

    fuel = obj("fuelfeeling", active=False, components=[
        rect((0.5, 0), (0, 90), (420, 70)), {"Image": {"Color": [0.05, 0.3, 0.12, 0.9], "CornerRadius": 16.0}}],
        children=[label("Text", "Filling up the tank\u2026", (400, 60), font=26)])

    skips = obj("SkipButtons", components=[fill()], children=[
        wide_button(f"Skip{i}", "SKIP  (Tab)", (1, 1), (-40, -300), (170, 54), "Tab", [f"{GC}.{handler}", "self.Hide"],
                    face=FACE, font=22, active=False)
        for i, handler in enumerate(skip_buttons)])

    def panel(name, title, title_color, buttons, extra=()):
        return obj(name, active=False, components=[fill(), {"Image": {"Color": [0, 0, 0, 0.55]}}, {"Panel": {"Modal": True}}],
                   children=[obj("Card", components=[rect((0.5, 0.5), (0, 0), (520, 400)),
                                                      {"Image": {"Color": PANEL, "CornerRadius": 22.0}}],
                                 children=[label("Title", title, (480, 60), font=40, color=title_color, anchor=(0.5, 0), pos=(0, 24),
                                                 )] + list(extra) + buttons)])

    def menu_music_toggle(card):
        """The finish panels' menu-music pair, showing whether the menu tune plays."""
        return [state_of("MusicState", "PlayingToggle", f"{card}/MenuMusicOff", f"{card}/MenuMusicOn",
                         Source="Audio/MenuMusic")] + toggle_pair(card, "MenuMusicOff", "MenuMusicOn", "MUTE", "MUSIC",
                                                                  (1, 0), (-16, 16), "G", [f"{GC}.MainmusicOfn"],
                                                                  [f"{GC}.Mainmusicon"], face=CARD_BUTTON)

    def row(buttons):
        """Wide buttons side by side along the card's bottom."""
        n = len(buttons)
        width = 140
        out = []
        for i, (name, text, key, binding) in enumerate(buttons):
            x = (i - (n - 1) / 2) * (width + 16)
            out.append(wide_button(name, text, (0.5, 1), (x, -28), (width, 58), key, [binding], font=22))
        return out

    complete = panel("Complete", "LEVEL COMPLETE", [1, 0.85, 0.3], row([
        ("Home", "HOME", "Home", f"{GC}.Home"), ("Restart", "RETRY", "R", f"{GC}.Restart"),
        ("Next", "NEXT", "Enter", f"{GC}.Next")]) + menu_music_toggle(f"{CANVAS}/Complete/Card") + [
        # Under the balance, level with the stars; shown only when the level has a kept run to watch (ReplayButton below).
        wide_button("Replay", "REPLAY  (Y)", (0.5, 0), (-110, 212), (160, 44), "Y", [f"{COMPLETE}:ReplayButton.Play"],
                    face=CARD_BUTTON, font=20, active=False)],
        extra=[
            label("BalanceCaption", "Balance", (220, 40), font=24, anchor=(0.5, 0), pos=(-110, 120), color=[0.75, 0.8, 0.9]),
            label("Balance", "0", (220, 50), font=34, anchor=(0.5, 0), pos=(-110, 160)),
            label("RewardCaption", "Reward", (220, 40), font=24, anchor=(0.5, 0), pos=(110, 120), color=[0.75, 0.8, 0.9]),
            label("Reward", "500", (220, 50), font=34, anchor=(0.5, 0), pos=(110, 160), color=[1, 0.85, 0.3]),
            # The parking grade beside the reward, and what earned it; both empty after a finish with no bay.
            label("Stars", "", (220, 44), font=38, anchor=(0.5, 0), pos=(110, 212), color=[1, 0.85, 0.3]),
            label("Parking", "", (490, 30), font=18, anchor=(0.5, 0), pos=(0, 266), color=[0.75, 0.8, 0.9]),
        ])
    complete["components"].append({"ParkingGradePanel": {"Stars": f"{COMPLETE}/Card/Stars", "Details": f"{COMPLETE}/Card/Parking"}})
    # After the grade panel: the run's stars are known when it tells the replays that the run is complete.
    complete["components"].append({"ReplayButton": {"Button": f"{COMPLETE}/Card/Replay"}})
    failed = panel("Faildp", "LEVEL FAILED", [1, 0.35, 0.3], row([
        ("Home", "HOME", "Home", f"{GC}.Home"), ("Restart", "RETRY", "R", f"{GC}.Restart")]) + menu_music_toggle(f"{CANVAS}/Faildp/Card"),
        extra=[label("Hint", "Stay on the road and out of closed areas.", (480, 40), font=22, anchor=(0.5, 0), pos=(0, 150),
                     color=[0.8, 0.82, 0.9])])
    pause = panel("Pause", "PAUSED", [1, 1, 1], row([
        ("Home", "HOME", "Home", f"{GC}.Home"), ("Restart", "RETRY", "R", f"{GC}.Restart"),
        ("Resume", "RESUME", "Escape", f"{GC}.Resume")]) + [key_only("ResumeKeyP", "P", [f"{GC}.Resume"])] + [
        state_of("MusicState", "PlayingToggle", f"{CANVAS}/Pause/Card/MusicOff", f"{CANVAS}/Pause/Card/MusicOn",
                 Source="Audio/GameMusic")] + toggle_pair(
        f"{CANVAS}/Pause/Card", "MusicOff", "MusicOn", "MUTE", "MUSIC", (1, 0), (-16, 16), "G",
        [f"{GC}.soundOf"], [f"{GC}.soundon"], face=CARD_BUTTON),
        extra=[label("Hint", "The truck waits where you left it.", (480, 40), font=22, anchor=(0.5, 0), pos=(0, 150),
                     color=[0.8, 0.82, 0.9])])

    loading = obj("laodingpanel", active=False, components=[
        fill(), {"Image": {"Color": [0.03, 0.05, 0.1, 1]}}, {"Panel": {"Modal": True}}, {"loadingadd": {}}],
        children=[label("Text", "Loading\u2026", (400, 60), font=40), label("Hint", "Your truck is on its way.", (500, 40),
                                                                            font=22, pos=(0, 50), color=[0.7, 0.75, 0.85])])

    blacks = [black("BlackP3"), black("Panelblack2"), black("panelblackL4")]

    canvas = obj(CANVAS, components=[{"Canvas": {}}, {"CanvasScaler": {"ReferenceWidth": 1280.0, "ReferenceHeight": 720.0,
                                                                      "ScreenMatchMode": "Expand"}}],
                 children=[hud_obj, start_engine, fuel, skips] + blacks + [complete, failed, pause, loading])
    c = CANVAS
    slots = {
        "StartEngine": f"{c}/StartEngine", "fuelfeeling": f"{c}/fuelfeeling",
        "Complete": f"{c}/Complete", "Faildp": f"{c}/Faildp", "Pause": f"{c}/Pause", "laodingpanel": f"{c}/laodingpanel",
        "BlackP3": f"{c}/BlackP3", "Panelblack2": f"{c}/Panelblack2", "panelblackL4": f"{c}/panelblackL4",
        "IndiactorsL": f"{hud}/IndiactorsL", "IndiactorsR": f"{hud}/IndiactorsR",
    }
    lists = {
        "levelsnumber": [f"{hud}/LevelNumber/Number{i + 1:02d}" for i in range(len(level_numbers))],
        "controllbtn": [f"{hud}/WheelMode", f"{hud}/TouchMode"],
        "okbutton": [f"{c}/SkipButtons/Skip{i}" for i in range(len(skip_buttons))],
    }
    labels = {"comptotalcoins": f"{c}/Complete/Card/Balance", "GetCoins": f"{c}/Complete/Card/Reward"}
    return canvas, slots, lists, labels
