"""Level index 1: barrels for the building site and back. No intro: the truck waits in the depot, engine off.

Leg 1: depot -> J5 -> MainStreet to J1 -> EastRoad past a checkpoint -> J3 -> SiteRoad through the gate
-> J7 -> the site's loading bay ("Complete1": loaded, the truck is turned round at the bay's far side).
Leg 2: back to J7 -> SiteRoad north -> J4 -> NorthRoad west through the snow -> J2 -> J8 -> the north car
park's bay ("Complete11").
"""

from parts import obj, volume, heading
from frame import level_path
import levelkit as k

INDEX = 1
BASE = level_path(INDEX)

START = (-50, -60, 90)
ROUTE = [(-30, -60), (0, -60), (0, 0), (150, 0), (150, 80), (172, 80), (182, 80)]
TURNED = (194, 80, 270)
ROUTE2 = [(170, 80), (150, 80), (150, 150), (-40, 150), (-40, 165), (-40, 176)]


def gate_volumes(base_z, x=150):
    """The two "gate" volumes either side of the barrier at base_z on SiteRoad: each reaches the barrier line."""
    return [volume("GateSouth", "gate", [x, 0, base_z - 6], [11.6, 12]),
            volume("GateNorth", "gate", [x, 0, base_z + 6], [11.6, 12])]


def build():
    sx, sz, sd = START
    tx, tz, td = TURNED
    children = [
        k.start(sx, sz, sd),
        obj("TurnedRound", pos=[tx, 0, tz], rot=heading(td)),
        k.route(ROUTE), k.route(ROUTE2, name="Route2"),
        k.turn_arrow("TurnNorth", *ROUTE[0:3]), k.turn_arrow("TurnEast", *ROUTE[1:4]), k.turn_arrow("TurnSite", *ROUTE[2:5]),
        k.checkpoint("CheckPoint1", 80, 0, 90),
        volume("Voice1", "Voice1", [150, 0, 16], [11, 4]),
        *gate_volumes(40),
        k.turn_arrow("Arrowa1", *ROUTE[3:6]),
        k.bay("Park", 182, 80, 90, finish_tag="Complete1"),
        k.turn_arrow("Arrows2", *ROUTE2[0:3], active=False),
        k.turn_arrow("TurnNorthRoad", *ROUTE2[1:4]),
        volume("Voice2", "Voice2", [138, 0, 150], [4, 11]),
        volume("Snow", "snow", [75, 0, 150], [90, 11.6]),
        k.checkpoint("CheckPoint2", 20, 150, 90),
        k.turn_arrow("TurnLot", *ROUTE2[2:5]),
        volume("Voice3", "Voice3", [-40, 0, 158], [11, 3]),
        k.bay("park2", -40, 176, 0, finish_tag="Complete11", par=k.par_seconds([START[:2]] + ROUTE, ROUTE2)),
        k.fail_zone("CliffEdge", 0, 275, 60, 16),
        k.fail_zone("ClosedYard", 45, -60, 40, 36),
    ]
    group = obj(f"Level{INDEX + 1:02d}", active=False, children=children)
    slots = {"Park": f"{BASE}/Park", "park2": f"{BASE}/park2", "Arrowa1": f"{BASE}/Arrowa1", "Arrows2": f"{BASE}/Arrows2"}
    lists = {"getpostion": {0: f"{BASE}/TurnedRound"}}
    return {"index": INDEX, "group": group, "slots": slots, "lists": lists}
