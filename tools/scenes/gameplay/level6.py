"""Level index 6: gravel from the quarry. In the intro the hopper's chute pours a load of gravel onto the truck in a
cloud of dust; then the drive winds across the quarry floor, past the flooded pit and the blasting charges, to the
weighbridge at the gate, where the load is weighed ("complete6", seen through CameraL6P).

The quarry lies far east of the town (origin x 3000), beyond its fog. Route: under the hopper -> north -> west
past a checkpoint -> north along the face -> east -> north onto the weighbridge. Haul roads 10 m wide, gravel.
"""

from parts import obj, place, volume, heading, shape, audio, waypoints, hard
from frame import level_path, camera, INTRO_PRIORITY, FINISH_PRIORITY, TRUCK1
import levelkit as k
from places import site, loads

INDEX = 6
BASE = level_path(INDEX)
ORIGIN = (3000.0, 0.0)
WIDTH = 10.0

START = (0, 0, 0)
ROUTE = [(0, 20), (0, 90), (-80, 90), (-80, 170), (40, 170), (40, 234)]
BAY = (40, 234, 0)
STONE = [0.62, 0.56, 0.48]


def blast_holders():
    """The explosion the charges leave behind (a template, run only as copies) and the blast's sound."""
    blast = obj("Blast", components=[{"ParticleEffect": {
        "Kind": "Explosion", "EmissionRate": 0.0, "Burst": 160, "Lifetime": 1.4, "Duration": 0.3, "DestroyWhenDone": True,
        "Area": [2.0, 1.0, 2.0], "SizeScale": 1.6, "MaxParticles": 200}}])
    return [obj("BlastTemplates", active=False, children=[blast]),
            audio("BlastSound", "audio/blast.wav", volume=1.0, play_on_activate=True, active=False)]


def build():
    sx, sz, sd = START
    bx, bz, bd = BAY
    bed_z = loads.BED_Z
    pour = obj("raw1", pos=[sx, 0, sz + bed_z], active=False, components=[
        {"Animator": {"Controller": "animations/game/gravel-pouring.yaml"}}], children=[
        shape("Stream", "Cylinder", [0, 3.75, 0], [0.9, 4.7, 0.9], loads.GRAVEL, static=False),
        obj("Pile", pos=[0, loads.BED_TOP, 0], children=[
            shape("Fill", "Box", [0, 0.3, 0], [2.3, 0.6, 6.3], loads.GRAVEL, static=False),
            shape("Heap", "Sphere", [0, 0.6, 0], [2.2, 1.0, 5.6], loads.GRAVEL, static=False)]),
        audio("Voice", "audio/gravel_loading.wav", play_on_activate=True),
    ])
    dust = obj("rawpartical", pos=[sx, 5.5, sz + bed_z], components=[{"ParticleEffect": {
        "Kind": "Dust", "EmissionRate": 60.0, "Lifetime": 2.5, "Area": [4.0, 1.0, 7.0], "MaxParticles": 240}}])
    # Round the weighbridge from the side away from its cabin, so the cabin never stands between camera and truck.
    orbit = waypoints("FinishOrbit", [(bx + 16, 6, bz - 14), (bx + 18, 7, bz + 2), (bx + 8, 8, bz + 16), (bx - 10, 7, bz + 14)])
    finish_cam = camera("CameraL6P", FINISH_PRIORITY, mode="PathFollowing", target=TRUCK1, fov=50,
                        Path=[f"{BASE}/FinishOrbit/W{i:02d}" for i in range(4)], PathSpeed=4.5,
                        LookOffset=[0.0, 1.5, 0.0])
    finish_cam["children"] = [audio("Voice", "audio/weighbridge_ok.wav", play_on_activate=True)]
    barrels = {".": {"bombExplode": {"bombExp": f"{BASE}/BlastTemplates/Blast", "BlastSound": f"{BASE}/BlastSound"}}}
    piles = [(14, 30, 9), (16, 60, 7), (-20, 78, 8), (-60, 102, 10), (-95, 130, 9), (-94, 160, 7), (-40, 184, 9),
             (10, 184, 8), (55, 150, 10), (56, 200, 8), (-30, 62, 6)]
    children = [
        k.start(sx, sz, sd),
        k.route(ROUTE),
        hard(site.ground("QuarryFloor", -20, 120, 260, 300, texture="gravel", color=[0.85, 0.8, 0.72])),
        *site.lane("Haul", [(0, -14), (0, 90), (-80, 90), (-80, 170), (40, 170), (40, 250)], WIDTH, texture="gravel"),
        # The quarry's faces on three sides, the flooded pit in the middle of the loop.
        shape("FaceWest", "Box", [-130, 12, 120], [20, 24, 300], STONE, solid=True),
        shape("FaceSouth", "Box", [-20, 10, -40], [240, 20, 20], STONE, solid=True),
        shape("FaceEast", "Box", [90, 14, 110], [20, 28, 240], STONE, solid=True),
        shape("Pit", "Box", [-22, 0.02, 130], [56, 0.04, 46], [0.2, 0.36, 0.4]),
        k.fail_zone("FloodedPit", -22, 130, 56, 46),
        place("props/hopper.yaml", name="Hopper", pos=[sx, 0, sz + bed_z]),
        pour, dust,
        camera("Cameral6", INTRO_PRIORITY, pos=[-18, 6.5, 5], target=TRUCK1, fov=55, LookOffset=[0.0, 3.4, -1.4]),
        *[place("props/rock-pile.yaml", name=f"Pile{i:02d}", pos=[x, 0, z], overrides={
            "Heap": {"MeshRenderer": {"Size": [d, d / 2, d]}}, ".": {"CircleCollider": {"Radius": d * 0.4}}})
          for i, (x, z, d) in enumerate(piles)],
        *blast_holders(),
        place("props/explosive-barrels.yaml", name="Charges", pos=[-93, 0, 80], overrides=barrels),
        place("props/explosive-barrels.yaml", name="Charges2", pos=[-93, 0, 100], overrides=barrels),
        *site.turn_arrows("Turn", ROUTE),
        k.checkpoint("CheckPoint1", -40, 90, 270),
        volume("Voice3", "Voice3", [40, 0, 212], [WIDTH, 4]),
        place("props/weighbridge.yaml", name="Weighbridge", pos=[bx, 0, bz]),
        site.bay("park6", bx, bz, bd, "complete6", margin=0.9, par=k.par_seconds([START[:2]] + ROUTE)),
        k.arrow_down("BayArrow", bx, bz),
        orbit, finish_cam,
    ]
    group = obj(f"Level{INDEX + 1:02d}", pos=[ORIGIN[0], 0, ORIGIN[1]], active=False, children=children)
    slots = {"Cameral6": f"{BASE}/Cameral6", "raw": f"{TRUCK1}/raw", "rawpartical": f"{BASE}/rawpartical",
             "CameraL6P": f"{BASE}/CameraL6P", "park6": f"{BASE}/park6", "raw1": f"{BASE}/raw1"}
    return {"index": INDEX, "group": group, "slots": slots, "lists": {}}
