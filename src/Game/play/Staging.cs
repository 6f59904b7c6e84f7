// Written by tools/scenes/gameplay/build.py: change the generator, not this file.
namespace Cargoway.Game;

/// <summary>
/// The meaning of each element of the gameplay scene's staging, sound and marker lists, by name:
/// <c>L11scene[Staging.L11.Jet]</c>. Written from the table that lays the lists out in the scene.
/// </summary>
public static class Staging
{
    /// <summary>The number of levels, one per row of the level registry.</summary>
    public const int LevelCount = 15;

    /// <summary>Elements of <c>GamePlay.L11scene</c>. Staging of level index 10: its intro, the first cutscene and the jet.</summary>
    public static class L11
    {
        /// <summary>The animated intro set (parameters "C112", "C113").</summary>
        public const int Intro = 0;
        /// <summary>Intro object whose animator the intro enables and its skip disables.</summary>
        public const int IntroMover = 1;
        /// <summary>Shown 9 s into the intro, hidden at 21 s.</summary>
        public const int IntroMiddle = 2;
        /// <summary>Shown when the level starts, hidden 9 s into the intro.</summary>
        public const int IntroOpening = 3;
        /// <summary>Shown from 21 s into the intro to its end.</summary>
        public const int IntroClosing = 4;
        /// <summary>Shown when the intro ends.</summary>
        public const int AfterIntro = 5;
        /// <summary>The animated set of the first cutscene (parameters "S2", "S3").</summary>
        public const int Scene1Set = 6;
        /// <summary>Moving figure of the first cutscene (parameter "Mr", a path follower).</summary>
        public const int Scene1FigureA = 7;
        /// <summary>Moving figure of the first cutscene (parameter "mr2", a path follower).</summary>
        public const int Scene1FigureB = 8;
        /// <summary>Hidden while the first cutscene runs.</summary>
        public const int HiddenInScene1 = 9;
        /// <summary>Shown from the sixth step of the first cutscene; its skip destroys it.</summary>
        public const int Scene1Late = 10;
        /// <summary>The jet that flies over (its animator starts disabled).</summary>
        public const int Jet = 11;
        /// <summary>Moving figure of the first cutscene (parameter "Dr", a path follower).</summary>
        public const int Scene1FigureC = 12;
        /// <summary>Moving figure of the first cutscene (parameter "DR", a path follower).</summary>
        public const int Scene1FigureD = 13;
        /// <summary>Shown while the first cutscene runs.</summary>
        public const int Scene1Backdrop = 14;
        /// <summary>Shown when the first cutscene runs to its end.</summary>
        public const int AfterScene1 = 15;
        public const int Length = 16;
    }

    /// <summary>Elements of <c>GamePlay.L12SScne</c>. Staging of level index 11: its intro and the second cutscene.</summary>
    public static class L12
    {
        /// <summary>The animated intro set (parameters "L122", "L123", "L124").</summary>
        public const int Intro = 0;
        /// <summary>The intro's crane (parameter "Crane2", a path follower).</summary>
        public const int IntroCrane = 1;
        /// <summary>Shown when the level starts, hidden 29 s into the intro.</summary>
        public const int IntroOpening = 2;
        /// <summary>Shown 29 s into the intro, hidden at 40 s.</summary>
        public const int IntroMiddle = 3;
        /// <summary>Shown from 40 s into the intro.</summary>
        public const int IntroClosing = 4;
        /// <summary>Shown when the intro ends.</summary>
        public const int AfterIntro = 5;
        /// <summary>The animated set of the second cutscene (parameters "L121", "L122", "L123", "L125").</summary>
        public const int Scene2Set = 6;
        /// <summary>Shown when the second cutscene begins; it stays.</summary>
        public const int Scene2Backdrop = 7;
        /// <summary>Shown only when the intro is skipped.</summary>
        public const int AfterSkippedIntro = 8;
        public const int Length = 9;
    }

    /// <summary>Elements of <c>GamePlay.L13Scene</c>. Staging of level indices 12 and 13: the intro of 12 and the third cutscene.</summary>
    public static class L13
    {
        /// <summary>The animated intro set (parameter "L131").</summary>
        public const int Intro = 0;
        /// <summary>Intro object with an animator (parameter "TB").</summary>
        public const int IntroMoverA = 1;
        /// <summary>Intro object with an animator.</summary>
        public const int IntroMoverB = 2;
        /// <summary>The intro's walking figure (parameter "SACDroop", a path follower).</summary>
        public const int IntroWalker = 3;
        /// <summary>Shown when the level starts, hidden 22 s into the intro.</summary>
        public const int IntroOpening = 4;
        /// <summary>Shown 22 s into the intro, hidden at its end.</summary>
        public const int IntroClosing = 5;
        /// <summary>Shown when the intro of level index 12 ends.</summary>
        public const int AfterIntro = 6;
        /// <summary>The set of the third cutscene.</summary>
        public const int Scene3Set = 7;
        /// <summary>Shown when the intros of level indices 12 and 13 end.</summary>
        public const int AfterIntros = 8;
        public const int Length = 9;
    }

    /// <summary>Elements of <c>GamePlay.L14s15</c>. Staging of level indices 13 and 14: their intros and the fourth cutscene.</summary>
    public static class L14
    {
        /// <summary>The set of the intro of level index 13.</summary>
        public const int Level13Intro = 0;
        /// <summary>Shown when the intro of level index 13 or 14 ends.</summary>
        public const int AfterIntro = 1;
        /// <summary>Intro object of level index 14.</summary>
        public const int Level14IntroA = 2;
        /// <summary>Intro object of level index 14.</summary>
        public const int Level14IntroB = 3;
        /// <summary>The set of the fourth cutscene.</summary>
        public const int Scene4Set = 4;
        /// <summary>Shown from the third step of the fourth cutscene.</summary>
        public const int Scene4Late = 5;
        /// <summary>Shown from the third step of the fourth cutscene; its animator starts disabled.</summary>
        public const int Scene4LateMover = 6;
        /// <summary>Shown with the fourth cutscene's skip button.</summary>
        public const int Scene4Backdrop = 7;
        public const int Length = 8;
    }

    /// <summary>Elements of <c>GamePlay.finih5L</c>. Hidden by the finish of a late level.</summary>
    public static class Finish
    {
        /// <summary>Hidden by the finish of level index 10.</summary>
        public const int Level10 = 0;
        /// <summary>Hidden by the finish of level index 11.</summary>
        public const int Level11 = 1;
        /// <summary>Hidden by the finish of level index 12.</summary>
        public const int Level12 = 2;
        /// <summary>Hidden by the finish of level index 13.</summary>
        public const int Level13 = 3;
        /// <summary>Hidden by the finish of level index 14.</summary>
        public const int Level14 = 4;
        public const int Length = 5;
    }

    /// <summary>Elements of <c>GamePlay.okbutton</c>. The skip buttons: each is shown by one intro or cutscene and calls one skip handler.</summary>
    public static class Skip
    {
        /// <summary>Skips the intro of level index 10 (okL1S).</summary>
        public const int Level10Intro = 0;
        /// <summary>Skips the first cutscene (okL1Scene).</summary>
        public const int Scene1 = 1;
        /// <summary>Skips the intro of level index 11 (okL2S).</summary>
        public const int Level11Intro = 2;
        /// <summary>Skips the second cutscene (okL2Scene).</summary>
        public const int Scene2 = 3;
        /// <summary>Skips the intro of level index 12 (okL13S).</summary>
        public const int Level12Intro = 4;
        /// <summary>Skips the third cutscene (okL13Scene).</summary>
        public const int Scene3 = 5;
        /// <summary>Skips the intro of level index 13 (okL14).</summary>
        public const int Level13Intro = 6;
        /// <summary>Skips the intro of level index 14 (okL15).</summary>
        public const int Level14Intro = 7;
        /// <summary>Skips the fourth cutscene (okL15scene).</summary>
        public const int Scene4 = 8;
        public const int Length = 9;
    }

    /// <summary>Elements of <c>GamePlay.mixvoice</c>. Voices and sounds of the intros, cutscenes and horns.</summary>
    public static class Mix
    {
        /// <summary>First cutscene, played 7 s in.</summary>
        public const int Scene1First = 0;
        /// <summary>First cutscene, played 12 s in.</summary>
        public const int Scene1Third = 1;
        /// <summary>First cutscene, played 18 s in.</summary>
        public const int Scene1Fourth = 2;
        /// <summary>First cutscene, played 11 s in.</summary>
        public const int Scene1Second = 3;
        /// <summary>Played by nothing.</summary>
        public const int Spare = 4;
        /// <summary>Plays while the truck is inside a "sorag" volume.</summary>
        public const int SoragZone = 5;
        /// <summary>The jet's sound.</summary>
        public const int JetFlyover = 6;
        /// <summary>Third cutscene.</summary>
        public const int Scene3First = 7;
        /// <summary>Third cutscene.</summary>
        public const int Scene3Second = 8;
        /// <summary>The intro of level index 11, from 12 s to 22 s.</summary>
        public const int Level11Intro = 9;
        /// <summary>Second cutscene, its first part.</summary>
        public const int Scene2First = 10;
        /// <summary>Second cutscene, its second part.</summary>
        public const int Scene2Second = 11;
        /// <summary>The fourth cutscene's sound, also the air horn button.</summary>
        public const int AirHorn = 12;
        /// <summary>The train horn button.</summary>
        public const int TrainHorn = 13;
        public const int Length = 14;
    }

    /// <summary>Elements of <c>GamePlay.levelvoice</c>. Voice lines of the tagged voice volumes.</summary>
    public static class LevelVoice
    {
        /// <summary>Played on entering a "Voice1" volume.</summary>
        public const int Voice1 = 0;
        /// <summary>Played on entering a "Voice2" volume.</summary>
        public const int Voice2 = 1;
        /// <summary>Played on entering a "Voice3" volume.</summary>
        public const int Voice3 = 2;
        public const int Length = 3;
    }

    /// <summary>Elements of <c>GamePlay.getpostion</c>. Marked spots of the first levels.</summary>
    public static class Spots
    {
        /// <summary>Where the mid-level parking stop puts the truck.</summary>
        public const int ParkingStop = 0;
        /// <summary>The companion's start in level index 0.</summary>
        public const int CompanionStart = 1;
        public const int Length = 2;
    }

    /// <summary>Elements of <c>GamePlay.controllbtn</c>. The driving-control markers of the two control modes.</summary>
    public static class ControlMode
    {
        /// <summary>Shown in steering-wheel mode.</summary>
        public const int Wheel = 0;
        /// <summary>Shown in touch-button mode.</summary>
        public const int Buttons = 1;
        public const int Length = 2;
    }

    /// <summary>The length the scene gives each list slot of <c>GamePlay</c>.</summary>
    public static readonly IReadOnlyDictionary<string, int> ListLengths = new Dictionary<string, int>
    {
        ["Levels"] = 15,
        ["Levelpostion"] = 15,
        ["levelsnumber"] = 15,
        ["L11scene"] = 16,
        ["L12SScne"] = 9,
        ["L13Scene"] = 9,
        ["L14s15"] = 8,
        ["finih5L"] = 5,
        ["okbutton"] = 9,
        ["mixvoice"] = 14,
        ["levelvoice"] = 3,
        ["getpostion"] = 2,
        ["controllbtn"] = 2,
    };
}
