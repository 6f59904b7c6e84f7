"""The cattle of the outlying places, part of Animalspack (shown in the levels that start it): each herd grazes
inside its fenced field, well clear of the lanes. Positions are in metres from each place's origin."""

from parts import group, place, heading

HERDS = {
    # The dairy's pasture, inside the loop of its lanes (fenced x 14..46, z 62..98; lanes 9 m wide at x 0 and 60,
    # z 50 and 110).
    "DairyHerd": ((5000.0, 0.0), [(22, 70, 30), (31, 80, 200), (39, 71, 120), (24, 90, 300), (40, 91, 80)]),
    # The field west of the highway, behind its fence at x 24 (the highway's kerb is at x 34).
    "RoadsideHerd": ((6000.0, 0.0), [(5, 90, 60), (-6, 130, 250), (10, 170, 10), (-2, 230, 140), (8, 290, 300),
                                     (-10, 310, 90)]),
}


def herds():
    return [group(name, [place("props/cow.yaml", name=f"Cow{i}", pos=[x, 0, z], rot=heading(h))
                         for i, (x, z, h) in enumerate(spots)], pos=[origin[0], 0, origin[1]])
            for name, (origin, spots) in HERDS.items()]
