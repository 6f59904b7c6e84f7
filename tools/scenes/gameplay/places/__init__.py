"""The five outlying places east of the town, beyond its fog: the port, the quarry, the builders' merchant, the
dairy and the highway. Each level group stands at its place's origin, so its module lays it out in local metres."""
