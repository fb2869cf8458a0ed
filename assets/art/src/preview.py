#!/usr/bin/env python3
"""Composes preview sheets of the rendered pictures (for looking at the art).

Usage: python3 assets/art/src/preview.py [outdir]   (default /tmp)
Writes preview.svg/png (a play screen mock-up), preview_ui.svg/png (UI sheet)
and preview_map.svg/png (two map tiles stacked, to check the seam).
"""
import base64
import os
import subprocess
import sys

ART = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = sys.argv[1] if len(sys.argv) > 1 else "/tmp"
SIZES = {}
with open(os.path.join(ART, "src", "svg", "manifest.txt")) as fh:
    for line in fh:
        n, w, h = line.split()
        SIZES[n] = (int(w), int(h))
_cache = {}


def img(name, x, y, w=None, h=None, extra=""):
    if name not in _cache:
        with open(os.path.join(ART, name + ".png"), "rb") as fh:
            _cache[name] = base64.b64encode(fh.read()).decode()
    sw, sh = SIZES[name]
    w = sw if w is None else w
    h = sh if h is None else h
    return (f'<image x="{x}" y="{y}" width="{w}" height="{h}" preserveAspectRatio="none" '
            f'xlink:href="data:image/png;base64,{_cache[name]}" {extra}/>')


def nine(name, x, y, w, h, b):
    """Draws a 9-slice picture with border b (source pixels = target pixels)."""
    sw, sh = SIZES[name]
    parts = []
    cols = [(0, b, x, b), (b, sw - 2 * b, x + b, w - 2 * b), (sw - b, b, x + w - b, b)]
    rows = [(0, b, y, b), (b, sh - 2 * b, y + b, h - 2 * b), (sh - b, b, y + h - b, b)]
    for sx, sww, dx, dw in cols:
        for sy, shh, dy, dh in rows:
            parts.append(f'<svg x="{dx}" y="{dy}" width="{dw}" height="{dh}" viewBox="{sx} {sy} {sww} {shh}" preserveAspectRatio="none">'
                         + img(name, 0, 0) + "</svg>")
    return "".join(parts)


def tint(name, x, y, w, h, color, op=1.0):
    fid = "t" + color.strip("#") + name
    return (f'<filter id="{fid}"><feFlood flood-color="{color}"/><feComposite in2="SourceGraphic" operator="in"/>'
            f'<feBlend in2="SourceGraphic" mode="multiply"/><feComposite in2="SourceGraphic" operator="in"/></filter>'
            f'<g filter="url(#{fid})" opacity="{op}">{img(name, x, y, w, h)}</g>')


def doc(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
            f'width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>')


def text(x, y, s, size=60, anchor="middle", fill="#ffffff"):
    return (f'<text x="{x}" y="{y}" font-family="Comfortaa" font-weight="bold" font-size="{size}" text-anchor="{anchor}" '
            f'fill="{fill}" stroke="#6b2f5a" stroke-width="{size / 6}" paint-order="stroke" stroke-linejoin="round">{s}</text>')


def render(name, w, h, body, scale=1.0):
    p = os.path.join(OUT, name + ".svg")
    with open(p, "w") as fh:
        fh.write(doc(w, h, body))
    subprocess.run(["rsvg-convert", "-w", str(int(w * scale)), "-h", str(int(h * scale)), p, "-o",
                    os.path.join(OUT, name + ".png")], check=True)


COLORS = ["blue", "orange", "violet", "yellow", "green", "red"]
TINT = {"blue": "#58aef2", "orange": "#ffa24a", "violet": "#b074e6", "yellow": "#ffd440", "green": "#5fcf72", "red": "#f5566f"}


def play_screen():
    b = [img("bg_play", 0, 0)]
    b.append(img("ui_top_panel", 40, 20))
    b.append(img("ui_meter_bg", 40, 40, 240, 240))
    b.append(f'<g transform="rotate(-30 160 160)">{img("ui_meter_needle", 40, 40, 240, 240)}</g>'.replace('rotate(-30 160 160)', 'rotate(-30 160 160)'))
    b.append(img("ui_moves", 95, 55, 130, 130))
    b.append(text(160, 140, "23", 60))
    for k, a in enumerate((-57, 17, 87)):
        import math
        sx, sy = math.sin(math.radians(a)), math.cos(math.radians(a))
        nm = "ui_star_on" if k < 2 else "ui_star_off"
        b.append(img(nm, 160 + 105 * sx - 24, 160 + 105 * sy - 24, 48, 48))
    for k, o in enumerate(("cake_red_plain", "cake_blue_plain", "cookie1")):
        x = 420 + k * 180
        b.append(img("ui_order_slot", x, 40, 140, 140))
        b.append(img(o, x + 20, 50, 100, 100))
        if k == 2:
            b.append(img("ui_check", x + 80, 110, 64, 64))
        else:
            b.append(text(x + 110, 170, str(12 - 5 * k), 44))
    # board 8 x 9 at 120 px per cell
    T = 120
    bw, bh = 8, 9
    ox, oy = (1080 - bw * T) // 2, 330
    b.append(nine("frame", ox - 52, oy - 52, bw * T + 104, bh * T + 104, 64))
    board = [
        "R R B B Y G V O".split(),
        "Rv R B Yh Y G V O".split(),
        "G Rs V B Y Gv O Oh".split(),
        "G V Vh B Bs O Y R".split(),
        "O V B Bv Y Y Ys R".split(),
        "O Os G G Rh R V B".split(),
        "Y O Gs Gh R Vv V B".split(),
        "Y B O G Bh R Vs G".split(),
        "B Y Yv O G Rv R Ov".split(),
    ]
    codes = {"B": "blue", "O": "orange", "V": "violet", "Y": "yellow", "G": "green", "R": "red"}
    var = {"": "plain", "v": "vstripe", "h": "hstripe", "s": "spread"}
    cookies = {(0, 8): 1, (1, 8): 2, (2, 8): 1, (7, 8): 2, (6, 8): 1}
    locks = {(3, 3): 1, (5, 4): 2, (1, 6): 2, (6, 1): 1}
    chain = [(2, 0), (3, 0), (3, 1), (3, 2), (2, 3)]
    for y in range(bh):
        for x in range(bw):
            px, py = ox + x * T, oy + y * T
            b.append(img("cell_a" if (x + y) % 2 == 0 else "cell_b", px, py, T, T))
            if (x, y) in cookies:
                b.append(img("cookie%d" % cookies[(x, y)], px, py, T, T))
    for i in range(1, len(chain)):
        (x1, y1), (x2, y2) = chain[i - 1], chain[i]
        import math
        cx1, cy1 = ox + x1 * T + T / 2, oy + y1 * T + T / 2
        cx2, cy2 = ox + x2 * T + T / 2, oy + y2 * T + T / 2
        L = math.hypot(cx2 - cx1, cy2 - cy1)
        ang = math.degrees(math.atan2(cy2 - cy1, cx2 - cx1))
        b.append(f'<g transform="translate({(cx1 + cx2) / 2} {(cy1 + cy2) / 2}) rotate({ang})">'
                 + tint("link_bar", -L / 2, -20, L, 40, TINT["blue"]) + "</g>")
    for (x, y) in chain:
        b.append(tint("link_dot", ox + x * T + T / 2 - 22, oy + y * T + T / 2 - 22, 44, 44, TINT["blue"]))
    for y in range(bh):
        for x in range(bw):
            px, py = ox + x * T, oy + y * T
            c = board[y][x]
            nm = f"cake_{codes[c[0]]}_{var[c[1:]]}"
            if (x, y) in chain:
                b.append(tint("glow", px - 8, py - 8, T + 16, T + 16, "#fff2a0"))
                b.append(img(nm, px - 12, py - 12, T + 24, T + 24))
            else:
                b.append(img(nm, px, py, T, T))
            if (x, y) in locks:
                b.append(img("lock%d" % locks[(x, y)], px, py, T, T))
    # effects
    b.append(tint("fx_beam", ox, oy + 5 * T + 10, bw * T, 100, "#fff6a0", 0.9))
    b.append(tint("fx_burst", ox + 5 * T - 40, oy + 6 * T - 40, 200, 200, "#ff9fb4", 0.9))
    b.append(img("fx_sparkle", ox + 6 * T, oy + 6 * T - 20, 70, 70))
    for k, (dx, dy) in enumerate(((20, 10), (-30, 40), (50, 60), (0, -40))):
        b.append(tint("fx_crumb", ox + 5.5 * T + dx, oy + 6.5 * T + dy, 28, 28, "#f5566f"))
    b.append(img("butterfly_1", ox + 6 * T, oy + 2 * T - 30, 110, 110))
    b.append(img("hand", ox + 2 * T + 30, oy + 3 * T + 20, 150, 150))
    # bottom buttons
    b.append(img("ui_button_round", 40, 1760, 120, 120))
    b.append(img("ui_icon_settings", 62, 1780, 76, 76))
    b.append(img("ui_button_green", 360, 1770, 360, 140))
    b.append(text(540, 1858, "Play", 60))
    return b


def ui_sheet():
    b = [img("bg_menu", 0, 0)]
    b.append(img("logo", 90, 220))
    b.append(nine("ui_popup", 140, 640, 800, 900, 120))
    b.append(img("ui_ribbon", 180, 580))
    b.append(text(540, 680, "Level 12", 64))
    for k in range(3):
        b.append(img("ui_star_on" if k < 2 else "ui_star_off", 300 + k * 170, 760 - (30 if k == 1 else 0), 140, 140))
    for k, (c, t) in enumerate((("green", "Play"), ("orange", "Retry"), ("blue", "Shop"))):
        b.append(img(f"ui_button_{c}", 360, 960 + k * 150))
        b.append(text(540, 1050 + k * 150, t, 60))
    icons = ["settings", "sound_on", "sound_off", "music_on", "music_off", "close", "play", "retry", "next", "home", "lock"]
    for k, ic in enumerate(icons):
        x, y = 30 + (k % 6) * 175, 1560 + (k // 6) * 170
        b.append(img("ui_button_round", x, y))
        b.append(img("ui_icon_" + ic, x + 22, y + 18))
    b.append(img("ui_coin", 900, 1740)); b.append(img("ui_life", 780, 1740))
    b.append(img("map_node", 40, 40)); b.append(img("map_node_current", 180, 40)); b.append(img("map_node_locked", 320, 40))
    b.append(text(104, 122, "7", 50)); b.append(text(244, 122, "8", 50))
    return b


def small_sheet():
    # every cake at 48 px and at 128 px, plus board pieces, on the cell colours
    b = ['<rect width="1000" height="760" fill="#fbe3ec"/>']
    var = ["plain", "vstripe", "hstripe", "spread"]
    for ci, c in enumerate(COLORS):
        for vi, v in enumerate(var):
            x = 20 + vi * 128 + (vi // 2) * 0
            b.append(img("cell_a" if (ci + vi) % 2 == 0 else "cell_b", x, 20 + ci * 128 - 0, 128, 128))
            b.append(img(f"cake_{c}_{v}", x, 20 + ci * 0 + ci * 128, 128, 128))
            b.append(img("cell_a" if (ci + vi) % 2 == 0 else "cell_b", 560 + vi * 48, 20 + ci * 48, 48, 48))
            b.append(img(f"cake_{c}_{v}", 560 + vi * 48, 20 + ci * 48, 48, 48))
    for k, n in enumerate(["lock1", "lock2", "cookie1", "cookie2"]):
        b.append(img("cell_a", 560 + k * 48, 340, 48, 48))
        if n.startswith("lock"):
            b.append(img("cake_green_plain", 560 + k * 48, 340, 48, 48))
        b.append(img(n, 560 + k * 48, 340, 48, 48))
        b.append(img("cell_b", 560 + k * 110, 420, 100, 100))
        if n.startswith("cookie"):
            b.append(img(n, 560 + k * 110, 420, 100, 100))
        b.append(img("cake_orange_plain" if n.startswith("lock") else "cake_violet_plain", 560 + k * 110, 420, 100, 100))
        if n.startswith("lock"):
            b.append(img(n, 560 + k * 110, 420, 100, 100))
    for k, n in enumerate(["butterfly_1", "butterfly_2", "hand", "fx_sparkle"]):
        b.append(f'<rect x="{560 + k * 110}" y="540" width="100" height="100" fill="#9a6a9a"/>')
        b.append(img(n, 560 + k * 110, 540, 100, 100))
    b.append('<rect x="560" y="650" width="430" height="100" fill="#7a4a7a"/>')
    b.append(img("fx_burst", 560, 650, 100, 100)); b.append(img("fx_beam", 660, 660, 220, 60)); b.append(img("fx_crumb", 890, 670, 48, 48))
    b.append(img("glow", 940, 660, 48, 48))
    return b


def map_sheet():
    b = [img("bg_map", 0, 0), img("bg_map", 0, 1920)]
    import math
    for k in range(14):
        y = 3840 - 140 - k * 270
        x = 540 + 250 * math.sin(2 * math.pi * (y % 1920) / 960)
        nm = "map_node" if k < 5 else ("map_node_current" if k == 5 else "map_node_locked")
        b.append(img(nm, x - 64, y - 64))
    return b


if __name__ == "__main__":
    render("preview", 1080, 1920, "".join(play_screen()))
    render("preview_ui", 1080, 1920, "".join(ui_sheet()))
    render("preview_small", 1000, 760, "".join(small_sheet()))
    render("preview_map", 1080, 3840, "".join(map_sheet()), 0.25)
    print("previews in", OUT)
