"""What each element of GamePlay's staging, sound and marker lists means, by name, in element order.

The generator lays the lists out from this table (a level module may fill an element by its name:
lists={"L11scene": {"Jet": path}}), and build.py writes it to src/Game/play/Staging.cs as constants, so that the
game's code reads L11scene[Staging.L11.Jet] and a script line and the scene cannot drift apart. The list slots'
own names stay as the scene binds them; the class names are the short C# names of the lists.
"""

import levels

# list slot: (class in Staging, summary, [(element, what it is)])
LISTS = {
    "L11scene": ("L11", "Staging of level index 10: its intro, the first cutscene and the jet.", [
        ("Intro", "the animated intro set (parameters \"C112\", \"C113\")"),
        ("IntroMover", "intro object whose animator the intro enables and its skip disables"),
        ("IntroMiddle", "shown 9 s into the intro, hidden at 21 s"),
        ("IntroOpening", "shown when the level starts, hidden 9 s into the intro"),
        ("IntroClosing", "shown from 21 s into the intro to its end"),
        ("AfterIntro", "shown when the intro ends"),
        ("Scene1Set", "the animated set of the first cutscene (parameters \"S2\", \"S3\")"),
        ("Scene1FigureA", "moving figure of the first cutscene (parameter \"Mr\", a path follower)"),
        ("Scene1FigureB", "moving figure of the first cutscene (parameter \"mr2\", a path follower)"),
        ("HiddenInScene1", "hidden while the first cutscene runs"),
        ("Scene1Late", "shown from the sixth step of the first cutscene; its skip destroys it"),
        ("Jet", "the jet that flies over (its animator starts disabled)"),
        ("Scene1FigureC", "moving figure of the first cutscene (parameter \"Dr\", a path follower)"),
        ("Scene1FigureD", "moving figure of the first cutscene (parameter \"DR\", a path follower)"),
        ("Scene1Backdrop", "shown while the first cutscene runs"),
        ("AfterScene1", "shown when the first cutscene runs to its end"),
    ]),
    "L12SScne": ("L12", "Staging of level index 11: its intro and the second cutscene.", [
        ("Intro", "the animated intro set (parameters \"L122\", \"L123\", \"L124\")"),
        ("IntroCrane", "the intro's crane (parameter \"Crane2\", a path follower)"),
        ("IntroOpening", "shown when the level starts, hidden 29 s into the intro"),
        ("IntroMiddle", "shown 29 s into the intro, hidden at 40 s"),
        ("IntroClosing", "shown from 40 s into the intro"),
        ("AfterIntro", "shown when the intro ends"),
        ("Scene2Set", "the animated set of the second cutscene (parameters \"L121\", \"L122\", \"L123\", \"L125\")"),
        ("Scene2Backdrop", "shown when the second cutscene begins; it stays"),
        ("AfterSkippedIntro", "shown only when the intro is skipped"),
    ]),
    "L13Scene": ("L13", "Staging of level indices 12 and 13: the intro of 12 and the third cutscene.", [
        ("Intro", "the animated intro set (parameter \"L131\")"),
        ("IntroMoverA", "intro object with an animator (parameter \"TB\")"),
        ("IntroMoverB", "intro object with an animator"),
        ("IntroWalker", "the intro's walking figure (parameter \"SACDroop\", a path follower)"),
        ("IntroOpening", "shown when the level starts, hidden 22 s into the intro"),
        ("IntroClosing", "shown 22 s into the intro, hidden at its end"),
        ("AfterIntro", "shown when the intro of level index 12 ends"),
        ("Scene3Set", "the set of the third cutscene"),
        ("AfterIntros", "shown when the intros of level indices 12 and 13 end"),
    ]),
    "L14s15": ("L14", "Staging of level indices 13 and 14: their intros and the fourth cutscene.", [
        ("Level13Intro", "the set of the intro of level index 13"),
        ("AfterIntro", "shown when the intro of level index 13 or 14 ends"),
        ("Level14IntroA", "intro object of level index 14"),
        ("Level14IntroB", "intro object of level index 14"),
        ("Scene4Set", "the set of the fourth cutscene"),
        ("Scene4Late", "shown from the third step of the fourth cutscene"),
        ("Scene4LateMover", "shown from the third step of the fourth cutscene; its animator starts disabled"),
        ("Scene4Backdrop", "shown with the fourth cutscene's skip button"),
    ]),
    "finih5L": ("Finish", "Hidden by the finish of a late level.", [
        ("Level10", "hidden by the finish of level index 10"),
        ("Level11", "hidden by the finish of level index 11"),
        ("Level12", "hidden by the finish of level index 12"),
        ("Level13", "hidden by the finish of level index 13"),
        ("Level14", "hidden by the finish of level index 14"),
    ]),
    "okbutton": ("Skip", "The skip buttons: each is shown by one intro or cutscene and calls one skip handler.", [
        ("Level10Intro", "skips the intro of level index 10 (okL1S)"),
        ("Scene1", "skips the first cutscene (okL1Scene)"),
        ("Level11Intro", "skips the intro of level index 11 (okL2S)"),
        ("Scene2", "skips the second cutscene (okL2Scene)"),
        ("Level12Intro", "skips the intro of level index 12 (okL13S)"),
        ("Scene3", "skips the third cutscene (okL13Scene)"),
        ("Level13Intro", "skips the intro of level index 13 (okL14)"),
        ("Level14Intro", "skips the intro of level index 14 (okL15)"),
        ("Scene4", "skips the fourth cutscene (okL15scene)"),
    ]),
    "mixvoice": ("Mix", "Voices and sounds of the intros, cutscenes and horns.", [
        ("Scene1First", "first cutscene, played 7 s in"),
        ("Scene1Third", "first cutscene, played 12 s in"),
        ("Scene1Fourth", "first cutscene, played 18 s in"),
        ("Scene1Second", "first cutscene, played 11 s in"),
        ("Spare", "played by nothing"),
        ("SoragZone", "plays while the truck is inside a \"sorag\" volume"),
        ("JetFlyover", "the jet's sound"),
        ("Scene3First", "third cutscene"),
        ("Scene3Second", "third cutscene"),
        ("Level11Intro", "the intro of level index 11, from 12 s to 22 s"),
        ("Scene2First", "second cutscene, its first part"),
        ("Scene2Second", "second cutscene, its second part"),
        ("AirHorn", "the fourth cutscene's sound, also the air horn button"),
        ("TrainHorn", "the train horn button"),
    ]),
    "levelvoice": ("LevelVoice", "Voice lines of the tagged voice volumes.", [
        ("Voice1", "played on entering a \"Voice1\" volume"),
        ("Voice2", "played on entering a \"Voice2\" volume"),
        ("Voice3", "played on entering a \"Voice3\" volume"),
    ]),
    "getpostion": ("Spots", "Marked spots of the first levels.", [
        ("ParkingStop", "where the mid-level parking stop puts the truck"),
        ("CompanionStart", "the companion's start in level index 0"),
    ]),
    "controllbtn": ("ControlMode", "The driving-control markers of the two control modes.", [
        ("Wheel", "shown in steering-wheel mode"),
        ("Buttons", "shown in touch-button mode"),
    ]),
}

# Lists with one element per level, in level-index order.
PER_LEVEL = ["Levels", "Levelpostion", "levelsnumber"]


def names(list_slot):
    return [n for n, _ in LISTS[list_slot][2]]


def index(list_slot, element):
    """The element's position; an int is taken as it is."""
    if isinstance(element, int):
        return element
    try:
        return names(list_slot).index(element)
    except ValueError:
        raise ValueError(f"{list_slot} has no element named {element!r} (staging.py)") from None


def lengths():
    """The length of every list slot of GamePlay."""
    result = {name: levels.COUNT for name in PER_LEVEL}
    result.update({slot: len(elements) for slot, (_, _, elements) in LISTS.items()})
    return result


def csharp(header):
    """The text of src/Game/play/Staging.cs."""
    def escape(text):
        return text.replace("&", "&amp;").replace("<", "&lt;").replace(">", "&gt;")

    out = [f"// {header}", "namespace Cargoway.Game;", "",
           "/// <summary>",
           "/// The meaning of each element of the gameplay scene's staging, sound and marker lists, by name:",
           "/// <c>L11scene[Staging.L11.Jet]</c>. Written from the table that lays the lists out in the scene.",
           "/// </summary>",
           "public static class Staging", "{",
           "    /// <summary>The number of levels, one per row of the level registry.</summary>",
           f"    public const int LevelCount = {levels.COUNT};", ""]
    for slot, (cls, summary, elements) in LISTS.items():
        out.append(f"    /// <summary>Elements of <c>GamePlay.{slot}</c>. {escape(summary)}</summary>")
        out.append(f"    public static class {cls}")
        out.append("    {")
        for i, (name, what) in enumerate(elements):
            out.append(f"        /// <summary>{escape(what[0].upper() + what[1:])}.</summary>")
            out.append(f"        public const int {name} = {i};")
        out.append(f"        public const int Length = {len(elements)};")
        out.append("    }")
        out.append("")
    out.append("    /// <summary>The length the scene gives each list slot of <c>GamePlay</c>.</summary>")
    out.append("    public static readonly IReadOnlyDictionary<string, int> ListLengths = new Dictionary<string, int>")
    out.append("    {")
    for slot, length in lengths().items():
        out.append(f"        [\"{slot}\"] = {length},")
    out.append("    };")
    out.append("}")
    return "\n".join(out) + "\n"
