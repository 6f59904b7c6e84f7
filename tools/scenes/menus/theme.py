"""The menus' look: colours (r, g, b, a in 0..1 or "#rrggbb") and the sizes shared by several screens.

Sizes are canvas units on the 1280 x 720 reference canvas.
"""

# A warm amber accent on dark, slightly blue panels.
ACCENT = "#f59e2b"
ACCENT_DEEP = "#c8701a"
ACCENT_GLASS = "#ffd59a"
INK = "#1c1308"            # text on the accent
TEXT = "#f5f1e8"
MUTED = "#aeb6c2"
WARNING = "#ff8f6b"

PANEL = [0.05, 0.065, 0.095, 0.88]
PANEL_STRIP = [0.961, 0.62, 0.169, 0.9]
SHADE = [0.0, 0.0, 0.0, 0.55]
SECONDARY = [0.19, 0.23, 0.3, 0.96]
DANGER = "#c8432d"
IMPOSSIBLE = "#a8322b"
BACKGROUND = "#0e1219"
BLACK = "#000000"

COIN = "#f7c948"
COIN_RIM = "#c98a16"

LOCK_VEIL = [0.0, 0.0, 0.0, 0.3]
LOCK_METAL = "#ece6d8"
LOCK_KEYHOLE = "#3a3326"

TEXT_SHADOW = [0.0, 0.0, 0.0, 0.55]

# Rounded corners.
BUTTON_RADIUS = 24
PANEL_RADIUS = 22
