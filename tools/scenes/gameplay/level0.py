"""Level index 0: the first delivery. The driver leaves the depot office through the garden gate and walks to the
truck, where the companion waits; then the truck takes a load of feed up MainStreet to the farm.

Route: depot yard -> J5, onto MainStreet -> north past the checkpoint -> J6, onto the farm road -> farmyard bay.
"""

from parts import obj, place, volume, heading, shape, audio, waypoints
from frame import level_path, camera, FINISH_PRIORITY, INTRO_PRIORITY, WALK_PRIORITY, GC, TRUCK1
import levelkit as k
import hud

INDEX = 0
BASE = level_path(INDEX)

START = (-45, -60, 90)
# The driver's walk: from the office garden to the gate (door1), through it, across the yard to the cab door.
WALK = [(-60, -37), (-60, -42), (-55.5, -42), (-50, -50), (-42.5, -56.3)]
ROUTE = [(-30, -60), (0, -60), (0, 90), (30, 90), (52, 90)]
BAY = (52, 90, 90)


def figure_on_foot():
    """morvekplyear: the driver as the player walks him. A dynamic body so walls, fences and volumes stop and
    see him; his own chase camera and a hint canvas go with him."""
    hint = obj("morvekcanvas", components=[
        {"Canvas": {}}, {"CanvasScaler": {"ReferenceWidth": 1280.0, "ReferenceHeight": 720.0, "ScreenMatchMode": "Expand"}}],
        children=[obj("Hint", components=[
            {"UiRect": {"AnchorMin": [0.5, 0], "AnchorMax": [0.5, 0], "Pivot": [0.5, 0], "Position": [0, 96], "Size": [560, 48]}},
            {"Image": {"Color": [0.05, 0.08, 0.15, 0.8], "CornerRadius": 14.0, "BlocksPointer": False}},
            {"Label": {"Text": "Walk to the truck: arrow keys or WASD", "FontSize": 24.0}}])])
    cam = camera("morvekcamera", WALK_PRIORITY, mode="Chase", active=True, target=f"{BASE}/morvekplyear",
                 fov=60, Offset=[0.0, 3.2, -6.5], LookOffset=[0.0, 1.2, 2.0], Smoothing=6.0)
    return place("figures/driver.yaml", name="morvekplyear", pos=[WALK[0][0], 0, WALK[0][1]], rot=heading(180),
                 active=False, components=[
                     {"RigidBody": {"Mass": 80.0, "Drag": 4.0, "AngularDrag": 4.0}},
                     {"CircleCollider": {"Radius": 0.35}},
                     {"WalkingFigure": {"StepAsideFor": hud.COVERS}},
                     {"morveksab": {"PRef": GC}},
                     {"Animator": {"Controller": "animations/walker.yaml"}},
                 ], children=[cam, hint])


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    garden_gate = obj("door1", pos=[-58, 0, -40], components=[{"Animator": {"Controller": "animations/door.yaml", "Enabled": False}}],
                      children=[obj("Leaf", children=[shape("Board", "Box", [0, 0.7, -2.0], [0.1, 1.3, 4.0], [0.55, 0.38, 0.2], static=False)])])
    camera_path = waypoints("CameraPath", [(-26, 7, -88), (-26, 8, -40), (-50, 9, -34), (-56, 5, -50)])
    intro_cam = camera("camreaL1", INTRO_PRIORITY, mode="PathFollowing", target=TRUCK1, fov=55,
                       Path=[f"{BASE}/CameraPath/W{i:02d}" for i in range(4)], PathSpeed=3.4)
    finish_cam = camera("truckanim_cam", FINISH_PRIORITY, pos=[34, 9, 106], target=TRUCK1, fov=50,
                        LookOffset=[0.0, 1.5, 0.0])
    companion = place("figures/companion.yaml", name="morvekpaaji", pos=[-39, 0, -56], rot=heading(-90),
                      children=[audio("Greeting", "audio/companion_greeting.wav", play_on_activate=True)])
    children = [
        k.start(sx, sz, sd),
        obj("CompanionSpot", pos=[-39, 0, -56.5], rot=heading(-90)),
        k.route(ROUTE),
        waypoints("Walk", [(x, 0.0, z) for x, z in WALK]),
        camera_path, intro_cam, finish_cam,
        place("figures/driver.yaml", name="morvekcopy", pos=[WALK[0][0], 0, WALK[0][1]], rot=heading(120)),
        figure_on_foot(),
        companion,
        garden_gate,
        volume("GateVolume", "door1", [WALK[1][0], 0, WALK[1][1] + 0.6], [2.6, 2.0]),
        volume("CabDoor", "start", [WALK[-1][0], 0, WALK[-1][1]], [3.0, 2.4]),
        k.marker("getp", -42.5, -56.3),
        k.arrow("ArrowL1", -60, -39.5, 180, active=False),
        k.arrow("ArrowL2", *k.lane_point(ROUTE[0], ROUTE[1], 28), 90, active=False),
        k.turn_arrow("TurnNorth", *ROUTE[0:3]),
        k.turn_arrow("TurnFarm", *ROUTE[1:4]),
        k.checkpoint("CheckPoint1", 0, 40, 0),
        volume("Voice3", "Voice3", [16, 0, 90], [4, 11]),
        k.bay("FarmBay", bx, bz, bd, finish_tag="Complete", par=k.par_seconds([START[:2]] + ROUTE)),
        k.arrow_down("Arrowchakp", bx, bz),
        k.fail_zone("ClosedYard", 45, -60, 40, 36),
        k.fail_zone("Lake", -60, 80, 58, 68),
    ]
    group = obj(f"Level{INDEX + 1:02d}", active=False, children=children)
    slots = {
        "morvekplyear": f"{BASE}/morvekplyear", "morvekcanvas": f"{BASE}/morvekplyear/morvekcanvas",
        "morvekcamera": f"{BASE}/morvekplyear/morvekcamera", "morvekcopy": f"{BASE}/morvekcopy",
        "morvekpaaji": f"{BASE}/morvekpaaji", "camreaL1": f"{BASE}/camreaL1", "truckanim_cam": f"{BASE}/truckanim_cam",
        "ArrowL1": f"{BASE}/ArrowL1", "ArrowL2": f"{BASE}/ArrowL2", "Arrowchakp": f"{BASE}/Arrowchakp",
        "getp": f"{BASE}/getp", "door1": f"{BASE}/door1",
    }
    lists = {"getpostion": {1: f"{BASE}/CompanionSpot"}}
    return {"index": INDEX, "group": group, "slots": slots, "lists": lists}
