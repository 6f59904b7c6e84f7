using Cargoway.Platform.Animation;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;

namespace Cargoway.Game;

/// <summary>
/// The controller of the gameplay scene. Its public fields are the scene's named slots: every object, list,
/// sound, animator, material and light that the level scripts address, filled in by the scene file and never
/// reassigned by code. An empty slot throws where it is used, naming the slot (<see cref="SceneSlots"/>), which
/// stops that handler or sequence there; a list the scene leaves out is empty.
/// The behaviour lives in the partial files: start, intros, skips, flow and cabin.
/// </summary>
public partial class GamePlay : Component
{
    public SceneObject? snowfall;
    public SceneObject? Faildp;
    public SceneObject? Complete;
    public SceneObject? getp;
    public SceneObject? morvekplyear;
    public SceneObject? morvekcanvas;
    public SceneObject? morvekcamera;
    public SceneObject? morvekcopy;
    public SceneObject? driver;
    public SceneObject? camreaL1;
    public SceneObject? morvekpaaji;
    public SceneObject? ArrowL1;
    public SceneObject? ArrowL2;
    public SceneObject? laodingpanel;
    public SceneObject? Pause;
    public SceneObject? TruckPlayer1;
    public SceneObject? TruckPlayer2;
    public SceneObject? StartEngine;
    public SceneObject? Controller;
    public SceneObject? fuelfeeling;
    public SceneObject? truckanim_cam;
    public SceneObject? drv_cam;
    public SceneObject? Arrowchakp;
    public SceneObject? barrier;
    public SceneObject? Camera1;
    public SceneObject? Park;
    public SceneObject? park3;
    public SceneObject? park2;
    public SceneObject? parkL4;
    public SceneObject? Panelblack2;
    public SceneObject? barrel;
    public SceneObject? Arrowa1;
    public SceneObject? Arrows2;
    public SceneObject? Audio;
    public SceneObject? IndiactorsR;
    public SceneObject? IndiactorsL;
    public SceneObject? Cameratc;
    public SceneObject? crane;
    public SceneObject? pipe;
    public SceneObject? droop;
    public SceneObject? camL3;
    public SceneObject? cement;
    public SceneObject? bori;
    public SceneObject? truckbori;
    public SceneObject? truckback;
    public SceneObject? phtta;
    public SceneObject? CameraL4;
    public SceneObject? box2;
    public SceneObject? box3;
    public SceneObject? truckback1;
    public SceneObject? phatta2;
    public SceneObject? panelblackL4;
    public SceneObject? Arrow1;
    public SceneObject? Arrow2;
    public SceneObject? Parkget4;
    public SceneObject? Park4;
    public SceneObject? CameraL5;
    public SceneObject? bigbox;
    public SceneObject? bigboxx;
    public SceneObject? Park5;
    public SceneObject? Cameral6;
    public SceneObject? raw;
    public SceneObject? rawpartical;
    public SceneObject? CameraL6P;
    public SceneObject? park6;
    public SceneObject? park7;
    public SceneObject? CameraL8;
    public SceneObject? box0;
    public SceneObject? box1;
    public SceneObject? smallbox;
    public SceneObject? park8;
    public SceneObject? cameraL7;
    public SceneObject? walkman;
    public SceneObject? cameraL9;
    public SceneObject? boxrack;
    public SceneObject? boxrack1;
    public SceneObject? milkbox;
    public SceneObject? park9;
    public SceneObject? raw21;
    public SceneObject? sandeffect;
    public SceneObject? cameraL71;
    public SceneObject? BlackP3;
    public SceneObject? P2camera;
    public SceneObject? BREAKLIGHT;
    public SceneObject? BREAKLIGHT2;
    public SceneObject? Animalspack;
    public SceneObject? DERACTIONLIHT;
    public SceneObject? door1;
    public SceneObject? door2;
    public SceneObject? fan;
    public SceneObject? fan2;
    public SceneObject? mirar;
    public SceneObject? mirar2;
    public SceneObject? YELLOWLIGHTS;

    /// <summary>[i]: the object group of level index i; only the current level's group is activated (Staging.LevelCount).</summary>
    public List<SceneObject> Levels = new();
    /// <summary>[i]: the truck's start position and rotation in level index i (Staging.LevelCount).</summary>
    public List<SceneObject> Levelpostion = new();
    /// <summary>Marked spots: elements named in <see cref="Staging.Spots"/>.</summary>
    public List<SceneObject> getpostion = new();
    /// <summary>The control-mode markers: elements named in <see cref="Staging.ControlMode"/>.</summary>
    public List<SceneObject> controllbtn = new();
    /// <summary>Staging of level index 10: elements named in <see cref="Staging.L11"/>.</summary>
    public List<SceneObject> L11scene = new();
    /// <summary>[k]: hidden by the completion of level index 10 + k (<see cref="Staging.Finish"/>).</summary>
    public List<SceneObject> finih5L = new();
    /// <summary>Staging of level index 11: elements named in <see cref="Staging.L12"/>.</summary>
    public List<SceneObject> L12SScne = new();
    /// <summary>Staging of level indices 12 and 13: elements named in <see cref="Staging.L13"/>.</summary>
    public List<SceneObject> L13Scene = new();
    /// <summary>Staging of level indices 13 and 14: elements named in <see cref="Staging.L14"/>.</summary>
    public List<SceneObject> L14s15 = new();
    /// <summary>The skip buttons of the late levels' intros and cutscenes (<see cref="Staging.Skip"/>).</summary>
    public List<SceneObject> okbutton = new();
    /// <summary>[i]: the number display of level index i (Staging.LevelCount).</summary>
    public List<SceneObject> levelsnumber = new();

    public AudioSource? Gamesound;
    public AudioSource? truck_horn;
    public AudioSource? maimunusound;
    public AudioSource? enginesound;
    /// <summary>Voices and sounds of intros, cutscenes and horns (<see cref="Staging.Mix"/>).</summary>
    public List<AudioSource> mixvoice = new();
    /// <summary>Voice lines of the "Voice1" to "Voice3" volumes (<see cref="Staging.LevelVoice"/>).</summary>
    public List<AudioSource> levelvoice = new();

    public Animator? boriman;
    public Animator? boxman;
    public Animator? box;
    public Animator? raw1;
    public Animator? drooprak;

    public Player? Player;

    public Material? skybox1;
    public Material? skybox2;
    public Light? D_Lit;
}
