"""The frame of the gameplay scene: the controller and its slots, the sun, the two trucks, the shared cameras,
the sounds, the level groups and the placeholders of the levels not built yet.

A level module (one per built row of levels.py) returns a dict:
  index   level index (its row in levels.py)
  group   the level's object group, named LevelNN with NN = index + 1, placed under "Levels"
  slots   {GamePlay slot: object path} for the slots the level fills
  lists   {list slot: {element: object path}} for the list elements the level fills; an element is its name
          in staging.py (lists={"L11scene": {"Jet": path}}) or, for the per-level lists, the level index
Level objects live under f"Levels/Level{index + 1:02d}"; every level has a child "Start" (its truck start point)
and a child "Route" (its route waypoints, used by the autopilot in the tests).
"""

from parts import obj, place, group, audio
import hud
import levels
import prefabs
from places2 import loads as far_loads
import staging
from places import loads

GC = "GameController"
TRUCK1, TRUCK2 = "TruckPlayer1", "TruckPlayer2"
LEVEL_COUNT = levels.COUNT

# Camera priorities: the finish cameras above the driving camera, the driving camera above intro cameras that
# an intro leaves on, and the walking figure's camera between the two.
FINISH_PRIORITY, DRIVING_PRIORITY, WALK_PRIORITY, INTRO_PRIORITY = 30, 20, 15, 10

SCALAR_SLOTS = [
    "snowfall", "Faildp", "Complete", "getp", "morvekplyear", "morvekcanvas", "morvekcamera", "morvekcopy", "driver",
    "camreaL1", "morvekpaaji", "ArrowL1", "ArrowL2", "laodingpanel", "Pause", "TruckPlayer1", "TruckPlayer2",
    "StartEngine", "Controller", "fuelfeeling", "truckanim_cam", "drv_cam", "Arrowchakp", "barrier", "Camera1", "Park",
    "park3", "park2", "parkL4", "Panelblack2", "barrel", "Arrowa1", "Arrows2", "Audio", "IndiactorsR", "IndiactorsL",
    "Cameratc", "crane", "pipe", "droop", "camL3", "cement", "bori", "truckbori", "truckback", "phtta", "CameraL4", "box2",
    "box3", "truckback1", "phatta2", "panelblackL4", "Arrow1", "Arrow2", "Parkget4", "Park4", "CameraL5", "bigbox",
    "bigboxx", "Park5", "Cameral6", "raw", "rawpartical", "CameraL6P", "park6", "park7", "CameraL8", "box0", "box1",
    "smallbox", "park8", "cameraL7", "walkman", "cameraL9", "boxrack", "boxrack1", "milkbox", "park9", "raw21",
    "sandeffect", "cameraL71", "BlackP3", "P2camera", "BREAKLIGHT", "BREAKLIGHT2", "Animalspack", "DERACTIONLIHT",
    "door1", "door2", "fan", "fan2", "mirar", "mirar2", "YELLOWLIGHTS",
]
AUDIO_LIST_NAMES = ["mixvoice", "levelvoice"]
# Lengths of the list slots, from the element table (staging.py) and the level registry (levels.py).
LIST_SLOTS = {n: staging.lengths()[n] for n in ["Levels", "Levelpostion", "getpostion", "controllbtn", "L11scene", "finih5L",
                                                "L12SScne", "L13Scene", "L14s15", "okbutton", "levelsnumber"]}
AUDIO_SLOTS = ["Gamesound", "truck_horn", "maimunusound", "enginesound"]
AUDIO_LISTS = {n: staging.lengths()[n] for n in AUDIO_LIST_NAMES}
ANIMATOR_SLOTS = ["boriman", "boxman", "box", "raw1", "drooprak"]
# The handler each skip button (okbutton, by element name) calls.
SKIP_HANDLERS = {
    "Level10Intro": "okL1S", "Scene1": "okL1Scene", "Level11Intro": "okL2S", "Scene2": "okL2Scene", "Level12Intro": "okL13S",
    "Scene3": "okL13Scene", "Level13Intro": "okL14", "Level14Intro": "okL15", "Scene4": "okL15scene",
}

# The clip of each element of the voice and effect list (captions beside them in content/audio). The "sorag"
# zones stand before the impossible mode's tight bays: the co-driver reminds the player of the high camera.
MIX_CLIPS = {
    "Scene1First": "tower_hold", "Scene1Third": "crew_clear", "Scene1Fourth": "plane_landing",
    "Scene1Second": "radio_click", "Spare": "checkpoint", "SoragZone": "high_camera", "JetFlyover": "cutscene_jet",
    "Scene3First": "cutscene_storm", "Scene3Second": "wind", "Level11Intro": "crane_coming",
    "Scene2First": "rockfall", "Scene2Second": "dozer_clearing", "AirHorn": "horn2", "TrainHorn": "horn",
}
# The train horn is the cab horn's clip played higher, so the three horn buttons sound apart.
MIX_PITCH = {"TrainHorn": 1.4}
LEVEL_VOICE_CLIPS = {"Voice1": "gate_ahead", "Voice2": "snow_ahead", "Voice3": "park_bay"}


def level_path(index):
    return f"Levels/Level{index + 1:02d}"


def camera(name, priority, mode="Fixed", pos=None, rot=None, target=None, active=False, fov=None, extra=None, **fields):
    cam = {"Priority": priority, "Mode": mode}
    if target:
        cam["Target"] = target
    if fov:
        cam["FieldOfView"] = float(fov)
    cam.update(fields)
    comps = [{"Camera": cam}]
    if extra:
        comps.extend(extra)
    return obj(name, pos=pos, rot=rot, active=active, components=comps)


def grader():
    """Times each truck's drive and grades its stop in the level's last bay on the completion panel."""
    return {"ParkingGrader": {"Controls": "Controller", "Panel": hud.COMPLETE}}


def brake_glow(z):
    """The red the brake lamps cast on the road behind the truck at night, while they are on."""
    return prefabs.lamp_glow("Glow", [0, 1.3, z], 180, [1.0, 0.1, 0.05], 1.4, 8.0, 130.0, 35.0)


def mirror(part, side):
    """A mirror box that shows its live rear view in an inset at its side's top corner, with the driving camera."""
    part.setdefault("components", []).append({"RearMirror": {"Side": side, "ShownWith": "Cameras/drv_cam"}})
    return part


# Each truck's signals read the cabin's indicator lamps and write its speed and gear on the HUD.
SIGNALS = {"Readout": f"{hud.CANVAS}/HUD/SpeedGear", "LeftOn": f"{hud.CANVAS}/HUD/IndiactorsL", "RightOn": f"{hud.CANVAS}/HUD/IndiactorsR"}


def trucks():
    t1 = f"{TRUCK1}"
    brake = [1.0, 0.08, 0.05]
    truck1 = place("trucks/truck1.yaml", name=TRUCK1, pos=[-45, 0, -60], rot=[0, 90, 0], children=[
        # Switched by the cabin buttons and by the level scripts.
        obj("BREAKLIGHT", active=False, children=[
            prefabs.part("L", "Box", [1.1, 1.3, -4.64], [0.34, 0.22, 0.05], brake, emission=1),
            prefabs.part("R", "Box", [-1.1, 1.3, -4.64], [0.34, 0.22, 0.05], brake, emission=1), brake_glow(-4.7)]),
        obj("mirar", active=False, children=[
            mirror(prefabs.part("L", "Box", [1.52, 2.75, 4.3], [0.08, 0.7, 0.35], prefabs.CHROME), "Left"),
            mirror(prefabs.part("R", "Box", [-1.52, 2.75, 4.3], [0.08, 0.7, 0.35], prefabs.CHROME), "Right")]),
        obj("fan", pos=[0, 3.95, 3.0], components=[{"Animator": {"Controller": "animations/fan.yaml", "Enabled": False}}],
            children=[obj("Blades", children=[
                prefabs.part("BladeA", "Box", [0, 0, 0], [0.9, 0.04, 0.12], prefabs.DARK),
                prefabs.part("BladeB", "Box", [0, 0, 0], [0.12, 0.04, 0.9], prefabs.DARK)]),
                prefabs.part("Hub", "Cylinder", [0, -0.05, 0], [0.2, 0.1, 0.2], prefabs.CHROME)]),
        obj("driver", children=[prefabs.part("Head", "Sphere", [0.55, 3.0, 3.5], [0.32, 0.34, 0.32], prefabs.SKIN),
                                 prefabs.part("Body", "Box", [0.55, 2.45, 3.4], [0.5, 0.8, 0.3], [0.2, 0.45, 0.75])]),
        # Loads and fittings of the bed, shown and hidden by the levels.
        obj("truckback", children=[prefabs.part("Tailgate", "Box", [0, 1.75, -4.55], [2.5, 0.75, 0.1], [0.32, 0.34, 0.38])]),
        obj("truckback1", children=[prefabs.part(f"Hoop{i}", "Box", [0, 2.6, -3.9 + i * 1.9], [2.5, 0.1, 0.1], prefabs.DARK)
                                    for i in range(4)]),
        obj("pipe", active=False, children=[prefabs.part(f"Pipe{i}", "Cylinder", [-0.75 + i * 0.75, 1.72, -1.4], [0.7, 6.0, 0.7],
                                                          [0.25, 0.45, 0.3], rot=[90, 0, 0]) for i in range(3)]),
        obj("truckbori", active=False, children=[prefabs.part("Sack", "Box", [0.6, 1.62, -3.2], [0.8, 0.5, 1.1], [0.85, 0.8, 0.62])]),
        obj("cement", active=False, children=[prefabs.part(f"Bag{i}", "Box", [-0.6 + (i % 2) * 1.2, 1.62 + (i // 2) * 0.5, -0.8],
                                                            [1.0, 0.45, 1.4], [0.7, 0.7, 0.72]) for i in range(4)]),
        obj("box3", active=False, children=[prefabs.part("Crate", "Box", [0, 2.05, -1.4], [2.0, 1.4, 2.0], [0.72, 0.52, 0.28])]),
        obj("barrel", active=False, children=[prefabs.part(f"Barrel{i}", "Cylinder", [-0.7 + (i % 3) * 0.7, 1.85, -2.6 + (i // 3) * 0.8],
                                                            [0.6, 0.9, 0.6], [0.1, 0.35, 0.7]) for i in range(6)]),
    ] + loads.truck1_loads(), overrides={".": {"Player": {"GameRef": GC}, "TruckSignals": SIGNALS, "CabInterior": {
        # From the driver's seat the driver himself is out of sight too.
        "HiddenInside": [f"{TRUCK1}/{p}" for p in prefabs.CAB_SHELL + ["driver"]]}}}, components=[grader()])
    truck2 = place("trucks/truck2.yaml", name=TRUCK2, pos=[-45, 0, -80], rot=[0, 90, 0], active=False, children=[
        obj("BREAKLIGHT2", active=False, children=[
            prefabs.part("L", "Box", [1.2, 1.3, -5.84], [0.36, 0.22, 0.05], brake, emission=1),
            prefabs.part("R", "Box", [-1.2, 1.3, -5.84], [0.36, 0.22, 0.05], brake, emission=1), brake_glow(-5.9)]),
        obj("mirar2", active=False, children=[
            mirror(prefabs.part("L", "Box", [1.62, 2.75, 5.3], [0.08, 0.7, 0.35], prefabs.CHROME), "Left"),
            mirror(prefabs.part("R", "Box", [-1.62, 2.75, 5.3], [0.08, 0.7, 0.35], prefabs.CHROME), "Right")]),
        obj("fan2", pos=[0, 3.95, 4.0], components=[{"Animator": {"Controller": "animations/fan.yaml", "Enabled": False}}],
            children=[obj("Blades", children=[
                prefabs.part("BladeA", "Box", [0, 0, 0], [0.9, 0.04, 0.12], prefabs.DARK),
                prefabs.part("BladeB", "Box", [0, 0, 0], [0.12, 0.04, 0.9], prefabs.DARK)])]),
        # Loads of the far places, put on by their intros.
        *far_loads.truck2_loads(),
    ], overrides={".": {"Player": {"GameRef": GC}, "TruckSignals": SIGNALS}}, components=[grader()])
    slots = {name: f"{TRUCK1}/{name}" for name in
             ["BREAKLIGHT", "mirar", "fan", "driver", "truckback", "truckback1", "pipe", "truckbori", "cement", "box3", "barrel"]}
    slots.update({name: f"{TRUCK2}/{name}" for name in ["BREAKLIGHT2", "mirar2", "fan2"]})
    slots.update({"TruckPlayer1": TRUCK1, "TruckPlayer2": TRUCK2})
    return [truck1, truck2], slots


def cameras():
    candidates = [TRUCK1, TRUCK2]
    follow = {"FollowActiveTarget": {"Candidates": candidates}}
    # The driving camera pulls in towards the truck rather than look through a wall or a building.
    drv = camera("drv_cam", DRIVING_PRIORITY, mode="Chase", active=True, fov=60, AvoidWalls=True,
                 extra=[follow, {"CameraViewSwitch": {}}])
    # The snow falls round the driving camera, so it falls over whichever truck is driven.
    drv["children"] = [obj("snowfall", pos=[0, 8, 0], active=False, components=[
        {"ParticleEffect": {"Kind": "Snow", "EmissionRate": 300.0, "Lifetime": 5.0, "Area": [34.0, 1.0, 40.0], "MaxParticles": 1600}}])]

    def finish(name, offset):
        return camera(name, FINISH_PRIORITY, fov=50,
                      extra=[{"PlaceNearTarget": {"Candidates": candidates, "Offset": offset}}])
    group_obj = group("Cameras", [drv, finish("Camera1", [-10.0, 5.5, 13.0]), finish("P2camera", [11.0, 6.0, 14.0])])
    return group_obj, {"drv_cam": "Cameras/drv_cam", "snowfall": "Cameras/drv_cam/snowfall", "Camera1": "Cameras/Camera1", "P2camera": "Cameras/P2camera"}


def sounds():
    mix_names, voice_names = staging.names("mixvoice"), staging.names("levelvoice")
    mix = [audio(f"Mix{i:02d}", f"audio/{MIX_CLIPS[n]}.wav", volume=0.9, pitch=MIX_PITCH.get(n)) for i, n in enumerate(mix_names)]
    voices = [audio(f"Voice{i + 1}", f"audio/{LEVEL_VOICE_CLIPS[n]}.wav", channel="Voice") for i, n in enumerate(voice_names)]
    g = group("Audio", [
        audio("GameMusic", "audio/game_music.wav", volume=0.55, loop=True, channel="Music"),
        audio("MenuMusic", "audio/menu_music.wav", volume=0.6, loop=True, channel="Music"),
        audio("EngineStart", "audio/engine_idle.wav", volume=0.9),
        audio("Horn", "audio/horn.wav"),
        group("Mix", mix),
        group("LevelVoice", voices),
    ])
    slots = {"Audio": "Audio", "Gamesound": "Audio/GameMusic", "maimunusound": "Audio/MenuMusic",
             "enginesound": "Audio/EngineStart", "truck_horn": "Audio/Horn"}
    lists = {"mixvoice": [f"Audio/Mix/Mix{i:02d}" for i in range(len(mix_names))],
             "levelvoice": [f"Audio/LevelVoice/Voice{i + 1}" for i in range(len(voice_names))]}
    return g, slots, lists


def assemble(built_levels, town, later):
    """The whole scene document. built_levels: the built level dicts; town: (objects, slots); later: stand-ins."""
    slots, lists = {}, {name: {} for name in LIST_SLOTS}
    for name in AUDIO_LISTS:
        lists[name] = {}

    def merge(part_slots, part_lists=None):
        for k, v in part_slots.items():
            if k in slots:
                raise ValueError(f"slot {k} filled twice: {slots[k]} and {v}")
            slots[k] = v
        for name, elements in (part_lists or {}).items():
            items = elements.items() if isinstance(elements, dict) else enumerate(elements)
            for element, path in items:
                i = staging.index(name, element) if name in staging.LISTS else element
                if i in lists[name]:
                    raise ValueError(f"{name}[{i}] filled twice: {lists[name][i]} and {path}")
                lists[name][i] = path

    truck_objs, truck_slots = trucks()
    merge(truck_slots)
    cams, cam_slots = cameras()
    merge(cam_slots)
    audio_obj, audio_slots, audio_lists = sounds()
    merge(audio_slots, audio_lists)
    town_objs, town_slots = town
    merge(town_slots)

    numbers = [f"LEVEL {i + 1}" for i in range(LEVEL_COUNT)]
    skips = [SKIP_HANDLERS[n] for n in staging.names("okbutton")]
    canvas, hud_slots, hud_lists, labels = hud.build(numbers, skips, not_built=levels.not_built_indices(),
                                                     ready=levels.ready_text())
    merge(hud_slots, hud_lists)

    # The on-screen wheel and pedals step aside under every panel and black fade, as the cabin buttons do.
    covers = hud.COVERS
    assert all(path in hud_slots.values() for path in covers), "a cover is not a panel or fade of the canvas"
    controller_obj = obj("Controller", active=False, components=[{"DrivingControls": {"StepAsideFor": covers}}])
    merge({"Controller": "Controller"})

    groups = []
    for level in built_levels:
        merge(level["slots"], level["lists"])
        groups.append(level["group"])
    merge(later["slots"], later["lists"])
    groups.extend(later["groups"])
    groups.sort(key=lambda g: g["name"])
    for i in range(LEVEL_COUNT):
        lists["Levels"].setdefault(i, level_path(i))
        lists["Levelpostion"].setdefault(i, level_path(i) + "/Start")

    missing = [s for s in SCALAR_SLOTS if s not in slots]
    missing += [f"{n}[{i}]" for n, length in {**LIST_SLOTS, **AUDIO_LISTS}.items() for i in range(length) if i not in lists[n]]
    missing += [s for s in ANIMATOR_SLOTS if s not in slots]
    if missing:
        raise ValueError("slots left empty: " + ", ".join(missing))

    gameplay = {}
    for s in SCALAR_SLOTS + AUDIO_SLOTS + ANIMATOR_SLOTS:
        gameplay[s] = slots[s]
    for name in list(LIST_SLOTS) + list(AUDIO_LISTS):
        gameplay[name] = [lists[name][i] for i in range(max(lists[name]) + 1)]
    gameplay["Player"] = TRUCK1
    gameplay["skybox1"] = "skybox1"
    gameplay["skybox2"] = "skybox2"
    gameplay["D_Lit"] = "D_Lit"

    for t in truck_objs:
        t["overrides"]["."]["Player"].update({"comptotalcoins": labels["comptotalcoins"], "GetCoins": labels["GetCoins"]})

    sun = obj("D_Lit", rot=[50, -35, 0], components=[{"Light": {"Color": [1.0, 0.969, 0.835], "Intensity": 1.0}}])
    controller = obj(GC, components=[{"GamePlay": gameplay}])
    # The map in a corner, on the driven truck and pointed at the next checkpoint or bay; its key shows and hides it.
    minimap = obj("Minimap", components=[{"MapView": {"ShownWith": "Cameras/drv_cam"}},
                                         {"MinimapGuide": {"Game": GC, "Map": "Minimap"}}])
    # The stand-ins' holder is written only while some row of the registry is not built and needs one.
    holder = [later["holder"]] if later["holder"].get("children") else []
    roots = [controller, sun] + town_objs + [group("Levels", groups)] + truck_objs + [cams, audio_obj, controller_obj] \
        + holder + [canvas, minimap]
    return {
        "environment": {
            "SkyMaterial": "skybox1",
            "AmbientSky": [0.5968, 0.8313, 0.8313], "AmbientEquator": [1, 1, 1], "AmbientGround": [1, 1, 1],
            "FogEnabled": True, "FogColor": [0.78, 0.86, 0.92], "FogDensity": 0.0035,
        },
        "objects": roots,
    }
