"""Pictures of the pets: ten small bakery friends, each also as a locked silhouette."""

# (fur, dark fur, ears, accessory colour)
PETS = [
    ("#ffb85c", "#e07a2e", "cat", "#ff6f8f"),     # 0 Tumble, the striped cub
    ("#ffd6e6", "#f08cb4", "bunny", "#7fc8ff"),   # 1 Puff
    ("#e8b98a", "#b07a4a", "bear", "#ff7f8f"),    # 2 Biscuit
    ("#f4f0ff", "#bba8e8", "bunny", "#8fe58a"),   # 3 Mochi
    ("#a8e6ff", "#4fa8d8", "cat", "#ffe45c"),     # 4 Sprinkle
    ("#d59a6a", "#8f5a34", "dog", "#7fc8ff"),     # 5 Toffee
    ("#c9a27a", "#7f5a3a", "bear", "#8fe58a"),    # 6 Nutmeg
    ("#fff8e8", "#e8c98a", "cat", "#c99bff"),     # 7 Meringue
    ("#e0a0ff", "#9a5ad6", "dog", "#ffb35c"),     # 8 Praline
    ("#ffe88a", "#e0b23a", "bunny", "#ff7f8f"),   # 9 Custard
]


def make_pet_art(m):
    add, lin, rad, blur = m.add, m.lin, m.rad, m.blur
    INK = m.INK

    def ears(kind, fill):
        if kind == "cat":
            return (f'<path d="M50,78 L44,22 L98,56 Z" fill="{fill}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
                    f'<path d="M206,78 L212,22 L158,56 Z" fill="{fill}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>')
        if kind == "bunny":
            return (f'<ellipse cx="92" cy="46" rx="20" ry="48" fill="{fill}" stroke="{INK}" stroke-width="7" transform="rotate(-12 92 46)"/>'
                    f'<ellipse cx="164" cy="46" rx="20" ry="48" fill="{fill}" stroke="{INK}" stroke-width="7" transform="rotate(12 164 46)"/>')
        if kind == "bear":
            return (f'<circle cx="62" cy="66" r="28" fill="{fill}" stroke="{INK}" stroke-width="7"/>'
                    f'<circle cx="194" cy="66" r="28" fill="{fill}" stroke="{INK}" stroke-width="7"/>')
        return (f'<path d="M60,64 C22,64 18,130 40,150 C56,160 70,120 76,96 Z" fill="{fill}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
                f'<path d="M196,64 C234,64 238,130 216,150 C200,160 186,120 180,96 Z" fill="{fill}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>')

    for i, (fur, dark, kind, acc) in enumerate(PETS):
        for locked in (False, True):
            pid = f"pet_{i}" + ("_lock" if locked else "")
            f_fur = "#d9cfe3" if locked else fur
            f_dark = "#a99cb8" if locked else dark
            defs = (rad(pid + "f", [(0, m.mix(f_fur, "#ffffff", 0.45)), (0.7, f_fur), (1, f_dark)], cx=0.42, cy=0.35, r=0.7)
                    + blur(pid + "s", 5))
            b = f'<ellipse cx="128" cy="236" rx="74" ry="12" fill="{INK}" opacity="0.28" filter="url(#{pid}s)"/>'
            b += ears(kind, f_dark if kind != "bunny" else f_fur)
            b += (f'<path d="M128,52 C192,52 218,100 214,156 C210,206 176,230 128,230 C80,230 46,206 42,156 C38,100 64,52 128,52 Z" '
                  f'fill="url(#{pid}f)" stroke="{INK}" stroke-width="8"/>')
            if i == 0 and not locked:  # the cub's stripes
                b += (f'<path d="M128,54 L122,80 L134,80 Z M92,62 L96,88 L106,78 Z M164,62 L160,88 L150,78 Z" fill="{dark}"/>')
            if locked:
                b += (f'<rect x="96" y="120" width="64" height="54" rx="12" fill="#8d7aa8" stroke="{INK}" stroke-width="6"/>'
                      f'<path d="M108,122 V106 A20,20 0 0 1 148,106 V122" fill="none" stroke="{INK}" stroke-width="9"/>'
                      f'<circle cx="128" cy="144" r="8" fill="{INK}"/><rect x="124" y="146" width="8" height="16" rx="3" fill="{INK}"/>')
                b += '<text x="128" y="98" text-anchor="middle" font-family="Comfortaa" font-weight="bold" font-size="34" fill="#ffffff" opacity="0.9">?</text>'
            else:
                # happy closed-arc eyes, blush, a little smile
                b += (f'<path d="M84,132 Q98,114 112,132" stroke="{INK}" stroke-width="8" fill="none" stroke-linecap="round"/>'
                      f'<path d="M144,132 Q158,114 172,132" stroke="{INK}" stroke-width="8" fill="none" stroke-linecap="round"/>'
                      '<ellipse cx="78" cy="160" rx="14" ry="9" fill="#ff8fb0" opacity="0.7"/>'
                      '<ellipse cx="178" cy="160" rx="14" ry="9" fill="#ff8fb0" opacity="0.7"/>'
                      f'<ellipse cx="128" cy="152" rx="9" ry="7" fill="{INK}"/>'
                      f'<path d="M112,166 Q120,176 128,166 Q136,176 144,166" stroke="{INK}" stroke-width="6" fill="none" stroke-linecap="round"/>')
                # a bow or scarf in the accessory colour
                b += (f'<path d="M128,206 L96,190 L96,222 Z M128,206 L160,190 L160,222 Z" fill="{acc}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
                      f'<circle cx="128" cy="206" r="9" fill="{acc}" stroke="{INK}" stroke-width="5"/>')
                b += '<ellipse cx="90" cy="84" rx="24" ry="11" fill="#ffffff" opacity="0.5" transform="rotate(-24 90 84)"/>'
            add(pid, 256, 256, defs, b)


CHEERS = [
    ("Sweet!", "#ff8fb0", "#e0336a"),          # 1 the biggest blast
    ("You did it!", "#ffd86b", "#e8962e"),     # 2 the level is won
    ("Delicious!", "#b7f08a", "#3fae5e"),      # 3 a chain of 30 or more
    ("Shuffle!", "#a8d8ff", "#3f8fd8"),        # 4 the board was reshuffled
    ("No more moves", "#d9c2ff", "#7b5cc8"),   # 5 no playable board
]


def make_cheer_art(m):
    """The cheering banners: a glossy ribbon with the cheer in big rounded letters."""
    add, lin, blur = m.add, m.lin, m.blur
    INK = m.INK
    for i, (text, light, dark) in enumerate(CHEERS):
        pid = f"cheer_{i + 1}"
        defs = lin(pid + "g", [(0, "#ffffff"), (0.35, light), (1, dark)]) + blur(pid + "s", 6)
        size = 104 if len(text) <= 10 else 84
        body = (f'<path d="M40,150 L0,190 L70,200 Z M560,150 L600,190 L530,200 Z" fill="{dark}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
                f'<path d="M50,60 Q300,10 550,60 L550,180 Q300,130 50,180 Z" fill="{INK}" opacity="0.25" filter="url(#{pid}s)" transform="translate(0 10)"/>'
                f'<path d="M50,60 Q300,10 550,60 L550,180 Q300,130 50,180 Z" fill="url(#{pid}g)" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
                '<path d="M80,66 Q300,26 520,66" stroke="#ffffff" stroke-width="8" fill="none" opacity="0.6" stroke-linecap="round"/>'
                f'<text x="300" y="{138 if size == 104 else 132}" text-anchor="middle" font-family="Comfortaa" font-weight="bold" font-size="{size}" '
                f'fill="#ffffff" stroke="{INK}" stroke-width="10" paint-order="stroke" stroke-linejoin="round">{text}</text>')
        for (x, y, r) in [(70, 40, 10), (540, 36, 12), (300, 214, 9)]:
            body += f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff" stroke="{INK}" stroke-width="4"/>'
        add(pid, 600, 230, defs, body)


DIGITS = [(",", "comma"), ("-", "minus"), (".", "dot"), ("/", "slash")] + [(str(d), str(d)) for d in range(10)]

# Drawn widths of the digit pictures, in pixels of a 96-pixel-high glyph (the game reads them from the catalogue sizes).
DIGIT_WIDTHS = {",": 36, "-": 48, ".": 36, "/": 56, "1": 48}


def make_digit_art(m):
    """Picture digits for numbers drawn from pictures: a white rounded glyph with a plum outline."""
    add = m.add
    INK = m.INK
    for ch, name in DIGITS:
        w = DIGIT_WIDTHS.get(ch, 68)
        body = (f'<text x="{w / 2}" y="80" text-anchor="middle" font-family="Comfortaa" font-weight="bold" font-size="92" '
                f'fill="#ffffff" stroke="{INK}" stroke-width="12" paint-order="stroke" stroke-linejoin="round">{ch}</text>')
        add("digit_" + name, w, 96, "", body)
