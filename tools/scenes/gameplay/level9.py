"""Level index 9: the last run of the day, milk up the highway at dusk. In the intro a worker pushes a roll cage of
milk from the services' cold store along the dock onto the truck; then the drive leaves the services, joins the
highway, squeezes through the roadworks where one lane is closed, takes the exit and ends in the distribution
yard's bay, tight between two parked trailers ("Complete9").

The highway lies far east of the town (origin x 6000), beyond its fog, and is lit at dusk (PlaceLighting; the
cabin's sky buttons still switch to day or night). Cattle of Animalspack graze behind the fence west of the highway.
Route: the services -> east on the slip road -> north up the highway past a checkpoint and through the roadworks
(one lane, 6.5 m) -> the exit east -> north -> east -> south -> east into the yard. Slip roads 8.5 m, highway 12 m.
"""

from parts import obj, place, volume, heading, shape, audio, hard, road, ROAD_WIDTH
from frame import level_path, camera, INTRO_PRIORITY, TRUCK1
import levelkit as k
from places import site, loads

INDEX = 9
BASE = level_path(INDEX)
ORIGIN = (6000.0, 0.0)
SLIP, WORKS = 8.5, 6.5
HALF_J = (ROAD_WIDTH + 0.8) / 2

START = (0, 0, 0)
# The roadworks close the highway's western half from z 185 to 255; the route keeps to the open half there.
WORKS_Z = (185, 255)
ROUTE = [(0, 20), (0, 40), (40, 40), (40, 160), (43, 182), (43, 258), (40, 280), (40, 360), (100, 360), (100, 420),
         (160, 420), (160, 390), (190, 390)]
BAY = (190, 390, 90)
LAMP_STEP = 40


def highway():
    """The highway x 40, z 40 to 360, 12 m wide, narrowed to its eastern 6.5 m through the roadworks; the closed
    half is hard ground where the works stand, behind a barrier."""
    z0, z1 = WORKS_Z
    x_open = 40 + ROAD_WIDTH / 2 - WORKS / 2
    pieces = [
        place("roads/junction.yaml", name="HighwayJ0", pos=[40, 0, 40]),
        road("HighwaySouth", (40, 40 + HALF_J), (40, z0)),
        road("Roadworks", (x_open, z0), (x_open, z1), width=WORKS),
        hard(site.ground("WorksArea", 40 - ROAD_WIDTH / 2 + (ROAD_WIDTH - WORKS) / 2 - 0.4, (z0 + z1) / 2,
                         ROAD_WIDTH - WORKS - 0.8, z1 - z0, texture="gravel", height=0.1)),
        road("HighwayNorth", (40, z1), (40, 360 - HALF_J)),
        place("roads/junction.yaml", name="HighwayJ1", pos=[40, 0, 360]),
        place("props/crash-barrier.yaml", name="WorksBarrier", pos=[x_open - WORKS / 2 - 0.9, 0, (z0 + z1) / 2],
              overrides={".": {"BoxCollider": {"Size": [0.4, 1.0, z1 - z0 - 10]}},
                         "Rail": {"MeshRenderer": {"Size": [0.15, 0.35, z1 - z0 - 10]}}}),
        shape("WorksVan", "Box", [36.5, 1.2, 220], [2.0, 2.4, 5.0], [0.95, 0.6, 0.1], solid=True),
        shape("WorksBeacon", "Box", [36.5, 2.5, 220], [0.3, 0.2, 0.3], [1.0, 0.55, 0.05], emission=1.0),
    ]
    # Cones taper the closed half off before the works and open it again after them.
    for i in range(6):
        t = i / 5
        pieces.append(place("props/cone.yaml", name=f"TaperIn{i}", pos=[34.5 + t * 4.6, 0, z0 - 22 + t * 20]))
        pieces.append(place("props/cone.yaml", name=f"TaperOut{i}", pos=[39.1 - t * 4.6, 0, z1 + 2 + t * 20]))
    for i, z in enumerate(range(60, 360, LAMP_STEP)):
        pieces.append(place("props/street-lamp.yaml", name=f"Lamp{i:02d}", pos=[48.6, 0, z], rot=heading(-90)))
    return pieces


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    pusher = place("figures/worker.yaml", name="Pusher", pos=[0, 1.375, -14.2])
    cage = obj("drooprak", components=[{"Animator": {"Controller": "animations/game/cage-onto-truck.yaml"}}],
               children=[loads.roll_cage("Cage", (0, 1.375, -13.0), active=True), pusher])
    intro_cam = camera("cameraL9", INTRO_PRIORITY, pos=[-10, 5, -2], target=f"{BASE}/drooprak/Cage", fov=55,
                       LookOffset=[0.0, 1.0, 0.0])
    intro_cam["children"] = [audio("Voice", "audio/last_run.wav", play_on_activate=True)]
    dusk = obj("Dusk", components=[{"PlaceLighting": {
        "Sky": "sky-dusk", "Sun": "D_Lit", "SunColor": [1.0, 0.62, 0.38], "SunIntensity": 0.62,
        "AmbientSky": [0.42, 0.38, 0.55], "AmbientEquator": [0.8, 0.6, 0.5], "AmbientGround": [0.45, 0.38, 0.34],
        "FogColor": [0.78, 0.58, 0.5]}}])
    trailers = [place("props/trailer.yaml", name=f"Trailer{i}", pos=[bx, 0, bz + dz], rot=heading(90))
                for i, dz in enumerate((-4.4, 4.4, 9.2))]
    children = [
        dusk,
        k.start(sx, sz, sd),
        k.route(ROUTE),
        site.ground("Fields", 60, 200, 320, 500),
        site.yard("Services", 0, 0, 40, 40),
        place("buildings/warehouse.yaml", name="ColdStore", pos=[6, 0, -20], overrides={
            "Walls": {"MeshRenderer": {"Color": [0.85, 0.88, 0.92]}}}),
        shape("Dock", "Box", [0, 0.69, -8.5], [6, 1.375, 7], [0.55, 0.55, 0.56], solid=True),
        cage, intro_cam,
        place("props/turning-sign.yaml", name="ServicesSign", pos=[-14, 0, 16], overrides={
            "Board/Face": {"MeshRenderer": {"Color": [0.1, 0.45, 0.2]}}}),
        *site.lane("Exit", [(0, 20), (0, 40), (40 - HALF_J, 40)], SLIP),
        *highway(),
        *site.lane("Off", [(40 + HALF_J, 360), (100, 360), (100, 420), (160, 420), (160, 390), (172, 390)], SLIP),
        site.yard("DistributionYard", 190, 395, 44, 34),
        *trailers,
        *site.fence_line("FieldFence", (24, 60), (24, 340)),
        *site.turn_arrows("Turn", [p for p in ROUTE if p not in ((43, 182), (43, 258), (40, 160), (40, 280))]),
        k.checkpoint("CheckPoint1", 40, 120, 0),
        volume("Voice3", "Voice3", [178, 0, 390], [4, SLIP]),
        site.bay("park9", bx, bz, bd, "Complete9", margin=0.6, par=k.par_seconds([START[:2]] + ROUTE)),
        k.arrow_down("BayArrow", bx, bz),
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    slots = {"cameraL9": f"{BASE}/cameraL9", "drooprak": f"{BASE}/drooprak", "milkbox": f"{TRUCK1}/milkbox",
             "park9": f"{BASE}/park9"}
    return {"index": INDEX, "group": group, "slots": slots, "lists": {}}
