"""The five places of the impossible mode, far west of the town beyond the fog (x -1500 to -7000 m): the
airfield, the mountain road, the snow pass, the bridge works and the night port. `kit` holds what they share,
`prefabs` the prefab files they place (written by build.py beside the town's)."""
