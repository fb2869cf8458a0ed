#!/usr/bin/env python3
"""Plumzet picture generator.

Writes one SVG per picture into assets/art/src/svg/, a manifest of the PNG
sizes (svg/manifest.txt, read by tools/render-art.sh) and the catalogue
assets/art/catalog.txt that the game loads into its atlas.

Every SVG is drawn at half its PNG size (width/height attributes) with a
viewBox in PNG pixels, and rendered at twice that size.

Style: soft glossy pastel bakery. Everything is built from a few helpers so
that the variants share gradients, outlines, highlights and soft shadows.
"""
import math
import os
import random
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
SVG_DIR = os.path.join(HERE, "svg")
ART_DIR = os.path.dirname(HERE)

PICTURES = []  # (name, w, h, svg text)


# ----------------------------------------------------------------- helpers
def hx(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def mix(a, b, t):
    a, b = hx(a), hx(b)
    return "#%02x%02x%02x" % tuple(round(a[i] + (b[i] - a[i]) * t) for i in range(3))


def f(v):
    return ("%.2f" % v).rstrip("0").rstrip(".")


def svg_doc(w, h, defs, body):
    return (
        '<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
        f'width="{f(w / 2)}" height="{f(h / 2)}" viewBox="0 0 {w} {h}">\n'
        f"<defs>\n{defs}\n</defs>\n{body}\n</svg>\n"
    )


def add(name, w, h, defs, body):
    PICTURES.append((name, w, h, svg_doc(w, h, defs, body)))


def lin(id_, stops, x1=0, y1=0, x2=0, y2=1, units=None):
    u = f' gradientUnits="{units}"' if units else ""
    s = "".join(
        f'<stop offset="{f(o)}" stop-color="{c}" stop-opacity="{f(a)}"/>'
        for o, c, a in [(st + (1,))[:3] if len(st) == 2 else st for st in stops]
    )
    return f'<linearGradient id="{id_}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}"{u}>{s}</linearGradient>'


def rad(id_, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, units=None):
    u = f' gradientUnits="{units}"' if units else ""
    fxy = ""
    if fx is not None:
        fxy = f' fx="{f(fx)}" fy="{f(fy)}"'
    s = "".join(
        f'<stop offset="{f(o)}" stop-color="{c}" stop-opacity="{f(a)}"/>'
        for o, c, a in [(st + (1,))[:3] if len(st) == 2 else st for st in stops]
    )
    return f'<radialGradient id="{id_}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{fxy}{u}>{s}</radialGradient>'


def blur(id_, sd, pad=60):
    return (f'<filter id="{id_}" x="-{pad}%" y="-{pad}%" width="{100 + 2 * pad}%" height="{100 + 2 * pad}%">'
            f'<feGaussianBlur stdDeviation="{f(sd)}"/></filter>')


def rounded_polygon(pts, radii):
    """Closed path through pts with each corner rounded by a quadratic curve."""
    n = len(pts)
    if not isinstance(radii, (list, tuple)):
        radii = [radii] * n
    out = []
    for i in range(n):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % n]
        r = radii[i]
        d1 = math.dist(p0, p1)
        d2 = math.dist(p1, p2)
        r1 = min(r, d1 * 0.45)
        r2 = min(r, d2 * 0.45)
        a = (p1[0] + (p0[0] - p1[0]) * r1 / d1, p1[1] + (p0[1] - p1[1]) * r1 / d1)
        b = (p1[0] + (p2[0] - p1[0]) * r2 / d2, p1[1] + (p2[1] - p1[1]) * r2 / d2)
        out.append((a, p1, b))
    d = f"M{f(out[0][0][0])},{f(out[0][0][1])}"
    for i, (a, p, b) in enumerate(out):
        if i > 0:
            d += f" L{f(a[0])},{f(a[1])}"
        d += f" Q{f(p[0])},{f(p[1])} {f(b[0])},{f(b[1])}"
    return d + " Z"


def star_pts(cx, cy, R, r, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        ang = math.radians(rot + i * 180 / n)
        rr = R if i % 2 == 0 else r
        pts.append((cx + rr * math.cos(ang), cy + rr * math.sin(ang)))
    return pts


def poly_pts(cx, cy, R, n, rot=-90):
    return [(cx + R * math.cos(math.radians(rot + i * 360 / n)),
             cy + R * math.sin(math.radians(rot + i * 360 / n))) for i in range(n)]


def circle_path(cx, cy, r):
    return (f"M{f(cx - r)},{f(cy)} a{f(r)},{f(r)} 0 1,0 {f(2 * r)},0 "
            f"a{f(r)},{f(r)} 0 1,0 {f(-2 * r)},0 Z")


def rrect_path(x, y, w, h, r):
    return (f"M{f(x + r)},{f(y)} H{f(x + w - r)} Q{f(x + w)},{f(y)} {f(x + w)},{f(y + r)} "
            f"V{f(y + h - r)} Q{f(x + w)},{f(y + h)} {f(x + w - r)},{f(y + h)} H{f(x + r)} "
            f"Q{f(x)},{f(y + h)} {f(x)},{f(y + h - r)} V{f(y + r)} Q{f(x)},{f(y)} {f(x + r)},{f(y)} Z")


def arc_path(cx, cy, r, a0, a1):
    """Open arc (degrees, screen coordinates, y down)."""
    x0, y0 = cx + r * math.cos(math.radians(a0)), cy + r * math.sin(math.radians(a0))
    x1, y1 = cx + r * math.cos(math.radians(a1)), cy + r * math.sin(math.radians(a1))
    large = 1 if abs(a1 - a0) > 180 else 0
    sweep = 1 if a1 > a0 else 0
    return f"M{f(x0)},{f(y0)} A{f(r)},{f(r)} 0 {large},{sweep} {f(x1)},{f(y1)}"


def drip_path(x0, x1, yb, drips, top=-10):
    """Icing: everything above a wavy line at yb with rounded drips hanging from it."""
    pts = []
    x = x1
    while x >= x0 - 0.01:
        y = yb + 2.2 * math.sin(x * 0.21)
        for (dx, L, w) in drips:
            t = (x - dx) / w
            if abs(t) < 1:
                y += L * (1 - t * t) ** 0.6
        pts.append((x, y))
        x -= 1.5
    d = f"M{f(x0)},{f(top)} L{f(x1)},{f(top)} "
    d += " ".join(f"L{f(px)},{f(py)}" for px, py in pts)
    return d + " Z"


# Plum outline and shadow tone shared by the UI.
INK = "#6b2f5a"
INK_SOFT = "#8d4a78"
CREAM = "#fff7ec"

# ------------------------------------------------------------------ cakes
# CakeColor order: Blue, Orange, Violet, Yellow, Green, Red
CAKE_COLORS = [
    ("blue",   "#58aef2", "#2f5f9f"),
    ("orange", "#ffa24a", "#b4571a"),
    ("violet", "#b074e6", "#5d3494"),
    ("yellow", "#ffd440", "#a87a0c"),
    ("green",  "#5fcf72", "#2c7a3e"),
    ("red",    "#f5566f", "#a0203a"),
]

S = 128  # cell picture size


def shape_heart():
    d = ("M64,114 C40,98 12,78 11,50 C10,28 26,15 43,16 C53,17 60,23 64,31 "
         "C68,23 75,17 85,16 C102,15 118,28 117,50 C116,78 88,98 64,114 Z")
    return dict(d=d, yb=50, drips=[(24, 9, 7), (47, 14, 8), (80, 11, 7), (103, 7, 6)],
                hl=(36, 34, 15, 8, -40), dot=(56, 29, 3.2), sw=(64, 62))


def shape_drop():
    d = ("M64,8 C70,26 86,40 98,56 C106,66 110,76 110,86 C110,106 90,120 64,120 "
         "C38,120 18,106 18,86 C18,76 22,66 30,56 C42,40 58,26 64,8 Z")
    return dict(d=d, yb=58, drips=[(30, 8, 6), (50, 13, 8), (76, 10, 7), (97, 7, 6)],
                hl=(44, 62, 9, 17, 25), dot=(54, 38, 3.2), sw=(64, 84))


def shape_star():
    d = rounded_polygon(star_pts(64, 69, 60, 30), [11, 5] * 5)
    return dict(d=d, yb=56, drips=[(30, 7, 6), (52, 12, 8), (78, 9, 7), (100, 6, 6)],
                hl=(49, 43, 11, 6, -30), dot=(62, 26, 3), sw=(64, 72))


def shape_hex():
    d = rounded_polygon(poly_pts(64, 64, 58, 6), 15)
    return dict(d=d, yb=52, drips=[(24, 8, 6), (46, 13, 8), (76, 10, 7), (102, 7, 6)],
                hl=(40, 36, 15, 7, -30), dot=(60, 20, 3.2), sw=(64, 68))


def shape_square():
    d = rrect_path(13, 13, 102, 102, 26)
    return dict(d=d, yb=50, drips=[(26, 10, 7), (49, 15, 8), (79, 11, 7), (102, 8, 6)],
                hl=(36, 30, 16, 7, -25), dot=(60, 22, 3.2), sw=(64, 68))


def shape_donut():
    d = circle_path(64, 64, 53) + " " + circle_path(64, 64, 15)
    return dict(d=d, yb=54, drips=[(22, 9, 7), (44, 12, 8), (84, 12, 8), (106, 8, 6)],
                hl=(38, 34, 15, 8, -40), dot=(60, 18, 3.2), sw=(64, 64), evenodd=True)


# blue=drop, orange=square, violet=donut, yellow=star, green=hexagon, red=heart
CAKE_SHAPES = [shape_drop, shape_square, shape_donut, shape_star, shape_hex, shape_heart]

SPRINKLE_COLS = ["#ff6f91", "#ffd23f", "#5ad1ff", "#7be07b", "#b57bff", "#ff9f43", "#ffffff"]


def cake_group(ci, variant, pid="c", with_shadow=True):
    """Returns (defs, body) of one cake; pid prefixes ids so cakes can share a document."""
    name, base, dark = CAKE_COLORS[ci]
    sh = CAKE_SHAPES[ci]()
    d = sh["d"]
    rule = ' fill-rule="evenodd" clip-rule="evenodd"' if sh.get("evenodd") else ""
    light = mix(base, "#ffffff", 0.5)
    icing = mix(base, "#ffffff", 0.72)
    defs = []
    defs.append(lin(f"{pid}body", [(0, mix(base, "#ffffff", 0.38)), (0.55, base), (1, mix(base, dark, 0.45))]))
    defs.append(lin(f"{pid}ice", [(0, "#ffffff"), (0.6, icing), (1, mix(icing, base, 0.35))]))
    defs.append(rad(f"{pid}hl", [(0, "#ffffff", 0.95), (1, "#ffffff", 0)]))
    defs.append(f'<clipPath id="{pid}clip"><path d="{d}"{rule}/></clipPath>')
    defs.append(blur(f"{pid}blur", 3.2))
    defs.append(blur(f"{pid}blur2", 1.4))
    b = []
    if variant == "spread":
        # soft rainbow halo burst behind the cake
        defs.append(rad(f"{pid}halo", [(0, "#ffffff", 0.95), (0.55, "#fff3c4", 0.7), (1, "#ffd0f0", 0)]))
        rays = []
        for i in range(12):
            a = math.radians(i * 30 + 15)
            a1, a2 = a - 0.12, a + 0.12
            rays.append(f"M64,64 L{f(64 + 66 * math.cos(a1))},{f(64 + 66 * math.sin(a1))} "
                        f"L{f(64 + 66 * math.cos(a2))},{f(64 + 66 * math.sin(a2))} Z")
        b.append(f'<circle cx="64" cy="64" r="63" fill="url(#{pid}halo)"/>')
        b.append(f'<path d="{" ".join(rays)}" fill="#ffffff" opacity="0.75" filter="url(#{pid}blur2)"/>')
    if with_shadow:
        b.append(f'<path d="{d}"{rule} fill="#4a1d3a" opacity="0.32" transform="translate(0,5)" filter="url(#{pid}blur)"/>')
    # outline: same shape with a fat stroke in the dark tone
    b.append(f'<path d="{d}"{rule} fill="{dark}" stroke="{dark}" stroke-width="7" stroke-linejoin="round"/>')
    b.append(f'<path d="{d}"{rule} fill="url(#{pid}body)"/>')
    inner = []
    # inner rim light (top) and shade (bottom)
    inner.append(f'<path d="{d}"{rule} fill="none" stroke="{mix(base, dark, 0.6)}" stroke-width="12" opacity="0.35" transform="translate(0,-6)"/>')
    inner.append(f'<path d="{d}"{rule} fill="none" stroke="#ffffff" stroke-width="6" opacity="0.35" transform="translate(0,4)"/>')
    if variant in ("plain", "spread"):
        ip = drip_path(-4, 132, sh["yb"], sh["drips"])
        inner.append(f'<path d="{ip}" fill="{mix(base, dark, 0.5)}" opacity="0.35" transform="translate(0,3.5)"/>')
        inner.append(f'<path d="{ip}" fill="url(#{pid}ice)"/>')
        inner.append(f'<path d="{ip}" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.7" transform="translate(0,-1.5)"/>')
    if variant in ("vstripe", "hstripe"):
        for c in (36, 64, 92):
            if variant == "vstripe":
                inner.append(f'<rect x="{c - 9}" y="-4" width="18" height="136" fill="{dark}" opacity="0.28" transform="translate(1.5,0)"/>')
                inner.append(f'<rect x="{c - 7.5}" y="-4" width="15" height="136" fill="#ffffff" opacity="0.95"/>')
                inner.append(f'<rect x="{c - 7.5}" y="-4" width="5" height="136" fill="{light}" opacity="0.6"/>')
            else:
                inner.append(f'<rect x="-4" y="{c - 9}" width="136" height="18" fill="{dark}" opacity="0.28" transform="translate(0,1.5)"/>')
                inner.append(f'<rect x="-4" y="{c - 7.5}" width="136" height="15" fill="#ffffff" opacity="0.95"/>')
                inner.append(f'<rect x="-4" y="{c + 2.5}" width="136" height="5" fill="{light}" opacity="0.6"/>')
    if variant == "spread":
        cx, cy = sh["sw"]
        # cream swirl: a spiral
        pts = []
        for i in range(0, 200):
            t = i / 199
            a = t * math.pi * 4.2
            r = 4 + 26 * t
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a) * 0.8))
        sp = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts)
        inner.append(f'<path d="{sp}" fill="none" stroke="{mix(base, dark, 0.5)}" stroke-width="10" stroke-linecap="round" opacity="0.45" transform="translate(0,2.5)"/>')
        inner.append(f'<path d="{sp}" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round"/>')
        rnd = random.Random(7 + ci)
        for k in range(22):
            for _ in range(40):
                x, y = rnd.uniform(14, 114), rnd.uniform(14, 114)
                if math.dist((x, y), (cx, cy)) > 12:
                    break
            col = SPRINKLE_COLS[k % len(SPRINKLE_COLS)]
            if col == base:
                col = "#ffffff"
            ang = rnd.uniform(0, 180)
            inner.append(f'<rect x="{f(x - 5)}" y="{f(y - 1.8)}" width="10" height="3.6" rx="1.8" fill="{col}" '
                         f'stroke="{mix(col, "#000000", 0.35)}" stroke-width="0.8" transform="rotate({f(ang)} {f(x)} {f(y)})"/>')
    b.append(f'<g clip-path="url(#{pid}clip)">' + "".join(inner) + "</g>")
    hx_, hy, hrx, hry, hrot = sh["hl"]
    b.append(f'<ellipse cx="{hx_}" cy="{hy}" rx="{hrx}" ry="{hry}" fill="url(#{pid}hl)" transform="rotate({hrot} {hx_} {hy})"/>')
    dx, dy, dr = sh["dot"]
    b.append(f'<circle cx="{dx}" cy="{dy}" r="{dr}" fill="#ffffff" opacity="0.95"/>')
    return "\n".join(defs), "\n".join(b)


def make_cakes():
    for ci, (name, base, dark) in enumerate(CAKE_COLORS):
        for variant in ("plain", "vstripe", "hstripe", "spread"):
            defs, body = cake_group(ci, variant)
            add(f"cake_{name}_{variant}", S, S, defs, body)


# --------------------------------------------------------- board pictures
def make_board_bits():
    # selection glow: a soft white ring (tinted at run time)
    defs = blur("b", 5) + rad("g", [(0, "#ffffff", 0), (0.62, "#ffffff", 0), (0.8, "#ffffff", 0.9), (0.9, "#ffffff", 0.55), (1, "#ffffff", 0)])
    body = ('<circle cx="64" cy="64" r="63" fill="url(#g)"/>'
            '<circle cx="64" cy="64" r="52" fill="none" stroke="#ffffff" stroke-width="7" filter="url(#b)"/>'
            '<circle cx="64" cy="64" r="52" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.9"/>')
    add("glow", S, S, defs, body)

    # glow of the colour-spreading cake: a rainbow ring
    segs = []
    rc = ["#ff6f91", "#ffa24a", "#ffd440", "#5fcf72", "#58aef2", "#b074e6"]
    for i in range(36):
        u = i / 36 * 6
        k = int(u)
        c = mix(rc[k % 6], rc[(k + 1) % 6], u - k)
        segs.append(f'<path d="{arc_path(64, 64, 52, i * 10 - 90, i * 10 - 78.5)}" fill="none" stroke="{c}" stroke-width="8"/>')
    defs = blur("b", 4) + rad("g", [(0, "#ffffff", 0), (0.62, "#ffffff", 0), (0.8, "#ffffff", 0.8), (1, "#ffffff", 0)])
    body = ('<circle cx="64" cy="64" r="63" fill="url(#g)"/>'
            f'<g filter="url(#b)">{"".join(segs)}</g><g opacity="0.9">{"".join(segs)}</g>'
            '<circle cx="64" cy="64" r="52" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.8"/>')
    add("glow_rainbow", S, S, defs, body)

    # link dot and bar: white with a grey rim so a tint reads as a glossy candy cord
    defs = lin("g", [(0, "#ffffff"), (0.55, "#f2f2f2"), (1, "#b8b8b8")]) + blur("b", 2)
    body = ('<circle cx="32" cy="34" r="22" fill="#000000" opacity="0.25" filter="url(#b)"/>'
            '<circle cx="32" cy="32" r="22" fill="#8a8a8a"/>'
            '<circle cx="32" cy="32" r="19" fill="url(#g)"/>'
            '<ellipse cx="26" cy="24" rx="8" ry="5" fill="#ffffff" transform="rotate(-30 26 24)"/>')
    add("link_dot", 64, 64, defs, body)
    defs = lin("g", [(0, "#ffffff"), (0.5, "#f0f0f0"), (1, "#a8a8a8")]) + blur("b", 2)
    body = ('<rect x="0" y="11" width="128" height="26" rx="0" fill="#000000" opacity="0.22" filter="url(#b)"/>'
            '<rect x="0" y="9" width="128" height="26" fill="#8a8a8a"/>'
            '<rect x="0" y="12" width="128" height="20" fill="url(#g)"/>'
            '<rect x="0" y="14" width="128" height="5" fill="#ffffff" opacity="0.9"/>')
    add("link_bar", 128, 48, defs, body)

    # cells: soft checkerboard
    for nm, c in (("cell_a", "#fff8ef"), ("cell_b", "#fde6ee")):
        defs = lin("g", [(0, mix(c, "#ffffff", 0.5)), (1, mix(c, "#e9c7d6", 0.25))])
        body = (f'<rect width="128" height="128" fill="url(#g)" opacity="0.94"/>'
                f'<rect x="1.5" y="1.5" width="125" height="125" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.55"/>'
                f'<path d="M0,127 H128 M127,0 V128" stroke="#d9b3c4" stroke-width="2" opacity="0.45"/>')
        add(nm, S, S, defs, body)

    # cookie layers: butter biscuit with a scalloped rim
    def biscuit(cx, cy, R, top, mid, dark, holes=True, pid="k"):
        pts = []
        n = 16
        for i in range(n * 8):
            a = i / (n * 8) * math.tau
            # squircle-ish with scallops
            sq = 1 / max(abs(math.cos(a)), abs(math.sin(a))) ** 0.55
            r = R * min(sq, 1.2) * (1 + 0.035 * math.cos(n * a))
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
        dd = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts) + " Z"
        s = (f'<path d="{dd}" fill="{dark}" stroke="{dark}" stroke-width="5" stroke-linejoin="round"/>'
             f'<path d="{dd}" fill="url(#{pid})"/>')
        inner = [(cx + R * 0.82 * math.cos(i / (n * 8) * math.tau) * min(1 / max(abs(math.cos(i / (n * 8) * math.tau)), abs(math.sin(i / (n * 8) * math.tau))) ** 0.55, 1.2),
                  cy + R * 0.82 * math.sin(i / (n * 8) * math.tau) * min(1 / max(abs(math.cos(i / (n * 8) * math.tau)), abs(math.sin(i / (n * 8) * math.tau))) ** 0.55, 1.2))
                 for i in range(n * 8)]
        di = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in inner) + " Z"
        s += f'<path d="{di}" fill="none" stroke="{mix(mid, "#ffffff", 0.35)}" stroke-width="2.5" opacity="0.8"/>'
        if holes:
            for hx_ in (-1, 0, 1):
                for hy_ in (-1, 0, 1):
                    x, y = cx + hx_ * R * 0.45, cy + hy_ * R * 0.45
                    s += (f'<circle cx="{f(x)}" cy="{f(y + 1)}" r="3.4" fill="#ffffff" opacity="0.45"/>'
                          f'<circle cx="{f(x)}" cy="{f(y)}" r="3.2" fill="{dark}" opacity="0.75"/>')
        return s

    defs = lin("k", [(0, "#ffe2a8"), (0.6, "#f4bb68"), (1, "#d9913f")]) + blur("b", 3)
    body = ('<rect x="8" y="12" width="112" height="112" rx="24" fill="#5a2e12" opacity="0.25" filter="url(#b)"/>'
            + biscuit(64, 63, 54, "#ffe2a8", "#f4bb68", "#a8612a"))
    add("cookie1", S, S, defs, body)
    defs = (lin("k", [(0, "#ffe2a8"), (0.6, "#f4bb68"), (1, "#d9913f")]) +
            lin("k2", [(0, "#c98a4e"), (1, "#8e5228")]) + blur("b", 3))
    body = ('<rect x="6" y="14" width="116" height="112" rx="24" fill="#5a2e12" opacity="0.3" filter="url(#b)"/>'
            + biscuit(64, 70, 54, "#c98a4e", "#a86a38", "#6e3a17", holes=False, pid="k2")
            + f'<path d="{rrect_path(12, 56, 104, 20, 10)}" fill="#fff3f7" stroke="#e7a9bf" stroke-width="2"/>'
            + ''.join(f'<circle cx="{x}" cy="{76 + (3 if (x // 13) % 2 else 0)}" r="6.5" fill="#fff3f7"/>' for x in range(18, 114, 13))
            + biscuit(64, 58, 52, "#ffe2a8", "#f4bb68", "#a8612a"))
    add("cookie2", S, S, defs, body)

    # locks
    def ribbon_lock():
        rib = "#e2457f"
        ribl = "#ff9cc1"
        ribd = "#9c1f4f"
        defs = (lin("rv", [(0, ribd), (0.2, rib), (0.5, ribl), (0.8, rib), (1, ribd)], 0, 0, 1, 0) +
                lin("rh", [(0, ribd), (0.2, rib), (0.5, ribl), (0.8, rib), (1, ribd)]) +
                blur("b", 2.2) + lin("bow", [(0, ribl), (1, rib)]))
        s = []
        s.append('<g filter="url(#b)" opacity="0.35"><rect x="54" y="2" width="22" height="128" fill="#3b0f24"/>'
                 '<rect x="0" y="56" width="128" height="22" fill="#3b0f24"/></g>')
        s.append(f'<rect x="52" y="0" width="24" height="128" fill="url(#rv)" stroke="{ribd}" stroke-width="2"/>')
        s.append(f'<rect x="0" y="52" width="128" height="24" fill="url(#rh)" stroke="{ribd}" stroke-width="2"/>')
        s.append('<path d="M56,0 V128 M72,0 V128 M0,56 H128 M0,72 H128" stroke="#ffffff" stroke-width="1.6" stroke-dasharray="4 3" opacity="0.8"/>')
        # bow in the middle
        s.append(f'<path d="M64,64 C48,42 24,44 26,60 C28,76 48,76 64,64 Z" fill="url(#bow)" stroke="{ribd}" stroke-width="3" stroke-linejoin="round"/>')
        s.append(f'<path d="M64,64 C80,42 104,44 102,60 C100,76 80,76 64,64 Z" fill="url(#bow)" stroke="{ribd}" stroke-width="3" stroke-linejoin="round"/>')
        s.append(f'<path d="M60,68 L46,96 L56,92 L60,102 L64,70 Z M68,68 L82,96 L72,92 L68,102 L64,70 Z" fill="{rib}" stroke="{ribd}" stroke-width="2.5" stroke-linejoin="round"/>')
        s.append('<path d="M34,56 C40,50 50,52 56,60" stroke="#ffffff" stroke-width="3" fill="none" opacity="0.7" stroke-linecap="round"/>')
        s.append('<path d="M94,56 C88,50 78,52 72,60" stroke="#ffffff" stroke-width="3" fill="none" opacity="0.5" stroke-linecap="round"/>')
        s.append(f'<circle cx="64" cy="64" r="10" fill="{rib}" stroke="{ribd}" stroke-width="3"/>')
        s.append('<ellipse cx="61" cy="60" rx="4" ry="2.5" fill="#ffffff" opacity="0.8"/>')
        return defs, "".join(s)

    add("lock1", S, S, *ribbon_lock())

    def cage_lock():
        gold = "#f5c542"
        goldd = "#9a6a10"
        defs = (lin("bv", [(0, goldd), (0.3, gold), (0.5, "#fff4c2"), (0.7, gold), (1, goldd)], 0, 0, 1, 0) +
                lin("bh", [(0, "#fff4c2"), (0.4, gold), (1, goldd)]) +
                lin("pl", [(0, "#ffe889"), (0.5, "#f0b429"), (1, "#b57a12")]) + blur("b", 2.2))
        s = []
        s.append('<g filter="url(#b)" opacity="0.4" transform="translate(2,3)">'
                 + "".join(f'<rect x="{x - 6}" y="6" width="12" height="116" rx="6" fill="#3b2a08"/>' for x in (22, 50, 78, 106))
                 + '<rect x="6" y="22" width="116" height="13" rx="6" fill="#3b2a08"/><rect x="6" y="94" width="116" height="13" rx="6" fill="#3b2a08"/></g>')
        for x in (22, 50, 78, 106):
            s.append(f'<rect x="{x - 6}" y="6" width="12" height="116" rx="6" fill="url(#bv)" stroke="{goldd}" stroke-width="2"/>')
        for y in (22, 94):
            s.append(f'<rect x="6" y="{y}" width="116" height="13" rx="6.5" fill="url(#bh)" stroke="{goldd}" stroke-width="2"/>')
            for x in (22, 50, 78, 106):
                s.append(f'<circle cx="{x}" cy="{y + 6.5}" r="4" fill="#fff4c2" stroke="{goldd}" stroke-width="1.5"/>')
        # padlock
        s.append(f'<path d="M52,66 V56 C52,44 76,44 76,56 V66" fill="none" stroke="{goldd}" stroke-width="10" stroke-linecap="round"/>')
        s.append('<path d="M52,66 V56 C52,44 76,44 76,56 V66" fill="none" stroke="#e8e8f0" stroke-width="5.5" stroke-linecap="round"/>')
        s.append(f'<path d="{rrect_path(44, 62, 40, 32, 8)}" fill="url(#pl)" stroke="{goldd}" stroke-width="3"/>')
        s.append(f'<circle cx="64" cy="75" r="4.5" fill="{INK}"/><rect x="62" y="76" width="4" height="10" rx="2" fill="{INK}"/>')
        s.append('<rect x="48" y="65" width="22" height="4" rx="2" fill="#ffffff" opacity="0.7"/>')
        return defs, "".join(s)

    add("lock2", S, S, *cage_lock())

    # board frame, 9-slice: 192x192 with 64 px borders, the inner rim edge 52 px from the outside
    defs = (lin("rim", [(0, "#ffb3cf"), (0.5, "#f27aa6"), (1, "#c9507f")], units=None) + blur("b", 6, 30))
    body = (f'<path d="{rrect_path(8, 12, 176, 176, 56)}" fill="#6b2f5a" opacity="0.3" filter="url(#b)"/>'
            f'<path d="{rrect_path(6, 6, 180, 180, 56)} {rrect_path(52, 52, 88, 88, 10)}" fill-rule="evenodd" fill="{INK}"/>'
            f'<path d="{rrect_path(10, 10, 172, 172, 52)} {rrect_path(48, 48, 96, 96, 12)}" fill-rule="evenodd" fill="#f27aa6"/>'
            f'<path d="{rrect_path(14, 12, 164, 164, 48)}" fill="none" stroke="#ffd1e2" stroke-width="5" opacity="0.9"/>'
            f'<path d="{rrect_path(29, 31, 134, 134, 33)}" fill="none" stroke="#c9507f" stroke-width="6" opacity="0.5"/>'
            f'<path d="{rrect_path(29, 29, 134, 134, 33)}" fill="none" stroke="#fff7fb" stroke-width="6"/>'
            f'<path d="{rrect_path(44, 44, 104, 104, 14)}" fill="none" stroke="#c9507f" stroke-width="4"/>'
            f'<path d="{rrect_path(50, 50, 92, 92, 10)}" fill="none" stroke="{INK}" stroke-width="4"/>')
    add("frame", 192, 192, defs, body)


# --------------------------------------------------------------- effects
def make_effects():
    defs = rad("g", [(0, "#ffffff", 1), (0.3, "#ffffff", 0.9), (0.6, "#ffffff", 0.35), (1, "#ffffff", 0)]) + \
        rad("r", [(0, "#ffffff", 1), (0.5, "#ffffff", 0.7), (1, "#ffffff", 0)], units=None) + blur("b", 3)
    rays = []
    for i in range(14):
        a = math.radians(i * 360 / 14 + (7 if i % 2 else 0))
        L = 124 if i % 2 == 0 else 92
        w = 0.16 if i % 2 == 0 else 0.12
        rays.append(f"M128,128 L{f(128 + L * math.cos(a - w))},{f(128 + L * math.sin(a - w))} "
                    f"L{f(128 + L * math.cos(a))},{f(128 + L * math.sin(a))} L{f(128 + L * math.cos(a + w))},{f(128 + L * math.sin(a + w))} Z")
    body = (f'<path d="{" ".join(rays)}" fill="url(#r)" opacity="0.85" filter="url(#b)"/>'
            '<circle cx="128" cy="128" r="88" fill="url(#g)"/>'
            '<circle cx="128" cy="128" r="70" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.55" filter="url(#b)"/>')
    add("fx_burst", 256, 256, defs, body.replace('fill="url(#r)"', 'fill="url(#g)"'))

    defs = rad("g", [(0, "#ffffff", 0.9), (0.4, "#ffffff", 0.35), (1, "#ffffff", 0)]) + blur("b", 1.5)
    sp = "M48,4 Q52,44 92,48 Q52,52 48,92 Q44,52 4,48 Q44,44 48,4 Z"
    body = (f'<circle cx="48" cy="48" r="40" fill="url(#g)"/>'
            f'<path d="{sp}" fill="#ffffff" filter="url(#b)"/>'
            f'<path d="{sp}" fill="#ffffff" transform="rotate(45 48 48) translate(48 48) scale(0.55) translate(-48 -48)" opacity="0.85"/>'
            f'<path d="{sp}" fill="#ffffff"/>')
    add("fx_sparkle", 96, 96, defs, body)

    defs = lin("g", [(0, "#ffffff"), (1, "#b5b5b5")]) + blur("b", 1)
    crumb = rounded_polygon([(10, 22), (24, 8), (44, 12), (54, 30), (46, 52), (24, 56), (8, 40)], 7)
    body = (f'<path d="{crumb}" fill="#000" opacity="0.2" transform="translate(1,3)" filter="url(#b)"/>'
            f'<path d="{crumb}" fill="#8c8c8c" stroke="#8c8c8c" stroke-width="3" stroke-linejoin="round"/>'
            f'<path d="{crumb}" fill="url(#g)"/>'
            '<circle cx="22" cy="24" r="4" fill="#ffffff"/><circle cx="36" cy="40" r="2.5" fill="#9a9a9a"/>'
            '<circle cx="40" cy="22" r="2" fill="#a0a0a0"/><circle cx="20" cy="42" r="2" fill="#a0a0a0"/>')
    add("fx_crumb", 64, 64, defs, body)

    defs = (lin("v", [(0, "#ffffff", 0), (0.3, "#ffffff", 0.45), (0.45, "#ffffff", 1), (0.55, "#ffffff", 1), (0.7, "#ffffff", 0.45), (1, "#ffffff", 0)]) +
            lin("h", [(0, "#ffffff", 0), (0.12, "#ffffff", 1), (0.88, "#ffffff", 1), (1, "#ffffff", 0)], 0, 0, 1, 0) +
            '<mask id="m"><rect width="512" height="128" fill="url(#h)"/></mask>' +
            lin("core", [(0, "#ffffff", 0), (0.5, "#ffffff", 1), (1, "#ffffff", 0)]) + blur("b", 3))
    body = ('<g mask="url(#m)"><rect width="512" height="128" fill="url(#v)"/>'
            '<rect y="52" width="512" height="24" fill="#ffffff" filter="url(#b)"/>'
            '<rect y="58" width="512" height="12" fill="#ffffff"/>'
            + "".join(f'<circle cx="{x}" cy="{64 + 24 * math.sin(x * 0.07)}" r="{2 + (x % 3)}" fill="#ffffff"/>' for x in range(20, 500, 23))
            + "</g>")
    add("fx_beam", 512, 128, defs, body)

    # butterfly, two frames (wings open and half closed)
    for fr, sx in ((1, 1.0), (2, 0.45)):
        defs = (lin("w1", [(0, "#ffd6f0"), (0.5, "#ff8fc8"), (1, "#c86be0")], 0, 0, 1, 1) +
                lin("w2", [(0, "#c9b6ff"), (1, "#7fd0ff")], 0, 0, 1, 1) +
                lin("body", [(0, "#8a4d9e"), (1, INK)]) + blur("b", 2.5))
        up = "M64,62 C54,30 26,12 12,22 C2,30 8,54 22,62 C36,70 54,68 64,64 Z"
        lo = "M64,66 C52,70 30,76 26,94 C24,108 40,114 50,104 C58,96 62,82 64,70 Z"
        wing = (f'<path d="{up}" fill="url(#w1)" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
                f'<path d="{lo}" fill="url(#w2)" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
                '<circle cx="30" cy="36" r="6" fill="#ffffff" opacity="0.85"/><circle cx="44" cy="46" r="3.5" fill="#ffe066"/>'
                '<circle cx="40" cy="92" r="4" fill="#ffffff" opacity="0.8"/>'
                '<path d="M18,30 C26,24 36,26 44,34" stroke="#ffffff" stroke-width="2.5" fill="none" opacity="0.7" stroke-linecap="round"/>')
        left = f'<g transform="translate(64 0) scale({sx} 1) translate(-64 0)">{wing}</g>'
        right = f'<g transform="translate(64 0) scale({-sx} 1) translate(-64 0)">{wing}</g>'
        body = (f'<ellipse cx="64" cy="116" rx="{f(34 * sx + 10)}" ry="6" fill="{INK}" opacity="0.18" filter="url(#b)"/>'
                + left + right +
                f'<ellipse cx="64" cy="72" rx="7" ry="26" fill="url(#body)" stroke="{INK}" stroke-width="2"/>'
                f'<circle cx="64" cy="44" r="8" fill="url(#body)" stroke="{INK}" stroke-width="2"/>'
                f'<path d="M60,38 C56,28 52,24 46,22 M68,38 C72,28 76,24 82,22" stroke="{INK}" stroke-width="2.5" fill="none" stroke-linecap="round"/>'
                '<circle cx="46" cy="22" r="3.5" fill="#ff8fc8"/><circle cx="82" cy="22" r="3.5" fill="#ff8fc8"/>'
                '<circle cx="61" cy="42" r="2" fill="#ffffff"/><ellipse cx="61" cy="62" rx="2" ry="8" fill="#ffffff" opacity="0.5"/>')
        add(f"butterfly_{fr}", 128, 128, defs, body)

    # hint hand: white glove pointing up-left; the fingertip sits at about (38, 14) of 160
    defs = lin("g", [(0, "#ffffff"), (1, "#e9e2f0")]) + blur("b", 3)
    parts = [
        rrect_path(58, 14, 24, 76, 12),       # index finger
        rrect_path(54, 62, 70, 66, 26),       # palm
        rrect_path(80, 56, 22, 36, 11),       # middle finger knuckle
        rrect_path(98, 62, 20, 34, 10),       # ring
        rrect_path(112, 72, 16, 30, 8),       # little
        "M58,92 C42,82 30,84 30,94 C30,104 46,112 60,116 Z",  # thumb
    ]
    allp = " ".join(parts)
    cuff = rrect_path(60, 122, 64, 24, 10)
    g = (f'<path d="{allp}" fill="{INK}" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
         f'<path d="{cuff}" fill="{INK}" stroke="{INK}" stroke-width="8"/>'
         + "".join(f'<path d="{p}" fill="url(#g)"/>' for p in parts[1:]) +
         f'<path d="{parts[0]}" fill="url(#g)"/>'
         f'<path d="M84,90 V76 M102,94 V84" stroke="#c8b6d6" stroke-width="3" stroke-linecap="round"/>'
         f'<path d="{cuff}" fill="#ff9cc1"/><path d="M64,128 H120" stroke="#ffffff" stroke-width="3" opacity="0.7"/>'
         '<ellipse cx="66" cy="30" rx="3" ry="9" fill="#ffffff"/>')
    body = (f'<g transform="rotate(-24 80 90)"><g transform="translate(5 6)" opacity="0.3" filter="url(#b)">'
            f'<path d="{allp} {cuff}" fill="{INK}"/></g>{g}</g>')
    add("hand", 160, 160, defs, body)


# -------------------------------------------------------------- UI pieces
def glossy_pill(w, h, base, dark, pid="p", r=None):
    """A candy button: lip, body gradient, gloss. Returns defs, body."""
    r = h / 2 if r is None else r
    defs = (lin(f"{pid}b", [(0, mix(base, "#ffffff", 0.35)), (0.5, base), (1, mix(base, dark, 0.35))]) +
            lin(f"{pid}g", [(0, "#ffffff", 0.85), (1, "#ffffff", 0.08)]) + blur(f"{pid}s", 4, 20))
    m = 6
    body = (f'<path d="{rrect_path(m, m + 8, w - 2 * m, h - 2 * m - 6, r - m)}" fill="{INK}" opacity="0.35" filter="url(#{pid}s)"/>'
            f'<path d="{rrect_path(m, m, w - 2 * m, h - 2 * m - 4, r - m)}" fill="{INK}"/>'
            f'<path d="{rrect_path(m + 4, m + 4, w - 2 * m - 8, h - 2 * m - 12, r - m - 4)}" fill="{mix(base, dark, 0.6)}"/>'
            f'<path d="{rrect_path(m + 4, m + 4, w - 2 * m - 8, h - 2 * m - 20, r - m - 4)}" fill="url(#{pid}b)"/>'
            f'<path d="{rrect_path(m + 16, m + 9, w - 2 * m - 32, (h - 2 * m) * 0.38, min(r - m - 10, (h - 2 * m) * 0.19))}" fill="url(#{pid}g)"/>'
            f'<circle cx="{m + 22}" cy="{m + 20}" r="5" fill="#ffffff" opacity="0.9"/>')
    return defs, body


def icon_glyph(kind):
    """White glyph with plum outline on a 96 box."""
    W = "#ffffff"
    out = []

    def both(el_outline, el_fill):
        out.append(el_outline)
        out.append(el_fill)

    def stroke_shape(d, sw=12, fill=True, cap="round"):
        fo = f'fill="{INK}"' if fill else 'fill="none"'
        ff = f'fill="{W}"' if fill else 'fill="none"'
        both(f'<path d="{d}" {fo} stroke="{INK}" stroke-width="{sw + 8}" stroke-linejoin="round" stroke-linecap="{cap}"/>',
             f'<path d="{d}" {ff} stroke="{W}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="{cap}"/>')

    if kind == "settings":
        pts = []
        for i in range(8):
            a = math.radians(i * 45)
            for da, rr in ((-13, 30), (-7, 40), (7, 40), (13, 30)):
                pts.append((48 + rr * math.cos(a + math.radians(da)), 48 + rr * math.sin(a + math.radians(da))))
        d = rounded_polygon(pts, 3) + " " + circle_path(48, 48, 12)
        out.append(f'<path d="{d}" fill-rule="evenodd" fill="{INK}" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>')
        out.append(f'<path d="{d}" fill-rule="evenodd" fill="{W}"/>')
        out.append(f'<circle cx="48" cy="48" r="12" fill="none" stroke="{INK}" stroke-width="4"/>')
    elif kind in ("sound_on", "sound_off"):
        d = "M16,38 H30 L50,20 V76 L30,58 H16 Z"
        stroke_shape(d, 4)
        if kind == "sound_on":
            stroke_shape("M60,36 C66,42 66,54 60,60", 7, False)
            stroke_shape("M70,26 C82,38 82,58 70,70", 7, False)
        else:
            stroke_shape("M60,36 L80,60 M80,36 L60,60", 8, False)
    elif kind in ("music_on", "music_off"):
        stroke_shape("M36,66 V24 L72,16 V58", 8, False)
        stroke_shape(circle_path(28, 68, 9), 3)
        stroke_shape(circle_path(64, 60, 9), 3)
        if kind == "music_off":
            stroke_shape("M14,14 L82,82", 8, False)
    elif kind == "close":
        stroke_shape("M26,26 L70,70 M70,26 L26,70", 14, False)
    elif kind == "play":
        stroke_shape(rounded_polygon([(32, 18), (76, 48), (32, 78)], 8), 4)
    elif kind == "retry":
        # arc from lower left, over the top, to the upper right; arrow head points along the arc
        a_end = -25
        stroke_shape(arc_path(48, 52, 26, -250, a_end), 11, False, "round")
        ex, ey = 48 + 26 * math.cos(math.radians(a_end)), 52 + 26 * math.sin(math.radians(a_end))
        tx, ty = -math.sin(math.radians(a_end)), math.cos(math.radians(a_end))
        nx, ny = math.cos(math.radians(a_end)), math.sin(math.radians(a_end))
        head = [(ex + tx * 14, ey + ty * 14), (ex + nx * 15 - tx * 4, ey + ny * 15 - ty * 4), (ex - nx * 15 - tx * 4, ey - ny * 15 - ty * 4)]
        stroke_shape(rounded_polygon(head, 3), 3)
    elif kind == "next":
        stroke_shape("M18,48 H64", 14, False)
        stroke_shape(rounded_polygon([(52, 22), (80, 48), (52, 74)], 5), 4)
    elif kind == "home":
        stroke_shape(rounded_polygon([(48, 14), (84, 46), (74, 46), (74, 80), (22, 80), (22, 46), (12, 46)], 4), 4)
        out.append(f'<path d="{rrect_path(40, 56, 16, 24, 5)}" fill="{INK}"/>')
    elif kind == "prev":
        stroke_shape("M78,48 H32", 14, False)
        stroke_shape(rounded_polygon([(44, 22), (16, 48), (44, 74)], 5), 4)
    elif kind == "mail":
        stroke_shape(rrect_path(12, 24, 72, 50, 8), 3)
        stroke_shape("M18,30 L48,54 L78,30", 6, False)
    elif kind == "gift":
        stroke_shape(rrect_path(20, 46, 56, 34, 5), 3)
        stroke_shape(rrect_path(14, 32, 68, 16, 5), 3)
        out.append(f'<rect x="43" y="32" width="10" height="48" fill="{INK}"/>')
        stroke_shape("M48,32 C38,14 22,22 30,30 C34,34 44,33 48,32 C52,33 62,34 66,30 C74,22 58,14 48,32", 5, False)
    elif kind == "like":
        stroke_shape("M48,80 C22,62 12,46 18,32 C24,18 42,18 48,32 C54,18 72,18 78,32 C84,46 74,62 48,80 Z", 3)
    elif kind == "lock":
        stroke_shape("M32,44 V34 C32,14 64,14 64,34 V44", 9, False)
        stroke_shape(rrect_path(22, 42, 52, 40, 10), 3)
        out.append(f'<circle cx="48" cy="58" r="6" fill="{INK}"/><rect x="45" y="60" width="6" height="12" rx="3" fill="{INK}"/>')
    return "".join(out)


def make_ui():
    # buttons
    for nm, base, dark in (("green", "#6ed96b", "#2f8a3a"), ("orange", "#ffab4a", "#c0601a"), ("blue", "#5eb8f5", "#2b66a8")):
        defs, body = glossy_pill(360, 140, base, dark)
        add(f"ui_button_{nm}", 360, 140, defs, body)
    defs, body = glossy_pill(140, 140, "#ff8fb8", "#c23f74")
    add("ui_button_round", 140, 140, defs, body)

    # icons
    for kind in ("settings", "sound_on", "sound_off", "music_on", "music_off", "close", "play", "retry", "next", "home", "lock", "prev", "mail", "gift", "like"):
        defs = blur("b", 2)
        g = icon_glyph(kind)
        body = f'<g transform="translate(2 4)" opacity="0.35" filter="url(#b)">{g}</g>{g}'
        add(f"ui_icon_{kind}", 96, 96, defs, body)

    # stars
    sp = rounded_polygon(star_pts(48, 51, 44, 21), [6, 3] * 5)
    defs = (lin("g", [(0, "#fff2a8"), (0.5, "#ffcf33"), (1, "#f39a12")]) + blur("b", 2.5) +
            rad("h", [(0, "#ffffff", 0.95), (1, "#ffffff", 0)]))
    body = (f'<path d="{sp}" fill="{INK}" opacity="0.3" transform="translate(0,4)" filter="url(#b)"/>'
            f'<path d="{sp}" fill="#b8650c" stroke="#b8650c" stroke-width="7" stroke-linejoin="round"/>'
            f'<path d="{sp}" fill="url(#g)"/>'
            f'<path d="{rounded_polygon(star_pts(48, 51, 30, 14), [4, 2] * 5)}" fill="none" stroke="#fff6c8" stroke-width="3" opacity="0.8"/>'
            '<ellipse cx="38" cy="34" rx="10" ry="5" fill="url(#h)" transform="rotate(-35 38 34)"/>'
            '<circle cx="50" cy="22" r="2.6" fill="#ffffff"/>')
    add("ui_star_on", 96, 96, defs, body)
    defs = lin("g", [(0, "#efe3ee"), (1, "#cdb8cf")]) + blur("b", 2)
    body = (f'<path d="{sp}" fill="#8f7191" stroke="#8f7191" stroke-width="7" stroke-linejoin="round"/>'
            f'<path d="{sp}" fill="url(#g)"/>'
            f'<path d="{sp}" fill="none" stroke="#ffffff" stroke-width="2.5" opacity="0.6" transform="translate(0,2)"/>')
    add("ui_star_off", 96, 96, defs, body)

    # coin
    defs = (lin("g", [(0, "#fff1a0"), (0.5, "#ffcc33"), (1, "#e08a10")]) +
            lin("g2", [(0, "#e8961a"), (1, "#ffe37a")]) + blur("b", 2.5))
    body = (f'<circle cx="48" cy="52" r="42" fill="{INK}" opacity="0.3" filter="url(#b)"/>'
            '<circle cx="48" cy="48" r="42" fill="#a8620c"/>'
            '<circle cx="48" cy="48" r="38" fill="url(#g)"/>'
            '<circle cx="48" cy="48" r="29" fill="url(#g2)"/>'
            f'<path d="{rounded_polygon(star_pts(48, 50, 20, 9.5), [3, 1.5] * 5)}" fill="#fff5c0" stroke="#b8700f" stroke-width="2.5"/>'
            '<ellipse cx="32" cy="28" rx="10" ry="5" fill="#ffffff" opacity="0.8" transform="rotate(-35 32 28)"/>')
    add("ui_coin", 96, 96, defs, body)

    # life heart
    hd = ("M48,86 C30,74 8,60 8,37 C8,20 20,10 33,11 C41,12 46,17 48,23 "
          "C50,17 55,12 63,11 C76,10 88,20 88,37 C88,60 66,74 48,86 Z")
    defs = lin("g", [(0, "#ff9fb4"), (0.55, "#f23a5e"), (1, "#b8173c")]) + blur("b", 2.5)
    body = (f'<path d="{hd}" fill="{INK}" opacity="0.3" transform="translate(0,4)" filter="url(#b)"/>'
            f'<path d="{hd}" fill="#ffffff" stroke="#ffffff" stroke-width="10" stroke-linejoin="round"/>'
            f'<path d="{hd}" fill="#a3163a" stroke="#a3163a" stroke-width="4" stroke-linejoin="round"/>'
            f'<path d="{hd}" fill="url(#g)"/>'
            '<ellipse cx="28" cy="30" rx="10" ry="6" fill="#ffffff" opacity="0.85" transform="rotate(-40 28 30)"/>'
            '<circle cx="42" cy="24" r="3" fill="#ffffff"/>')
    add("ui_life", 96, 96, defs, body)

    # check mark badge
    defs = lin("g", [(0, "#a8f09a"), (0.5, "#4cc75a"), (1, "#2d8f3c")]) + blur("b", 2.5)
    body = (f'<circle cx="48" cy="52" r="40" fill="{INK}" opacity="0.3" filter="url(#b)"/>'
            '<circle cx="48" cy="48" r="41" fill="#ffffff"/><circle cx="48" cy="48" r="37" fill="#247a33"/>'
            '<circle cx="48" cy="48" r="34" fill="url(#g)"/>'
            '<ellipse cx="36" cy="30" rx="12" ry="6" fill="#ffffff" opacity="0.55" transform="rotate(-30 36 30)"/>'
            '<path d="M28,50 L42,63 L68,34" fill="none" stroke="#1d6b2a" stroke-width="15" stroke-linecap="round" stroke-linejoin="round"/>'
            '<path d="M28,48 L42,61 L68,32" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>')
    add("ui_check", 96, 96, defs, body)

    # order slot: recessed cream plate
    defs = lin("g", [(0, "#f3dbe6"), (0.3, "#fff6fa"), (1, "#ffffff")]) + blur("b", 3)
    body = (f'<path d="{rrect_path(8, 12, 144, 144, 36)}" fill="{INK}" opacity="0.25" filter="url(#b)"/>'
            f'<path d="{rrect_path(6, 6, 148, 148, 38)}" fill="#e986ad"/>'
            f'<path d="{rrect_path(6, 6, 148, 142, 38)}" fill="#ffc2d8"/>'
            f'<path d="{rrect_path(16, 16, 128, 128, 30)}" fill="url(#g)" stroke="#e3a3bf" stroke-width="2"/>'
            f'<path d="{rrect_path(16, 16, 128, 128, 30)}" fill="none" stroke="#d59ab4" stroke-width="6" opacity="0.35" transform="translate(0,3)"/>'
            '<rect x="34" y="10" width="60" height="4" rx="2" fill="#ffffff" opacity="0.8"/>')
    add("ui_order_slot", 160, 160, defs, body)

    # moves badge
    defs = (lin("g", [(0, "#d9a3ff"), (0.55, "#a35ee0"), (1, "#7237b3")]) +
            rad("h", [(0, "#ffffff", 0.9), (1, "#ffffff", 0)]) + blur("b", 4))
    body = (f'<circle cx="110" cy="116" r="98" fill="{INK}" opacity="0.3" filter="url(#b)"/>'
            '<circle cx="110" cy="110" r="100" fill="#ffffff"/>'
            '<circle cx="110" cy="110" r="94" fill="#ffb3d1"/>'
            '<circle cx="110" cy="110" r="94" fill="none" stroke="#ffffff" stroke-width="3" stroke-dasharray="0.1 12" stroke-linecap="round" opacity="0.95"/>'
            f'<circle cx="110" cy="110" r="80" fill="{INK}"/>'
            '<circle cx="110" cy="110" r="76" fill="url(#g)"/>'
            '<ellipse cx="84" cy="66" rx="34" ry="16" fill="url(#h)" transform="rotate(-25 84 66)"/>'
            '<circle cx="110" cy="110" r="76" fill="none" stroke="#4b1f75" stroke-width="6" opacity="0.25" transform="translate(0,-3)"/>')
    add("ui_moves", 220, 220, defs, body)

    # star meter: lower half ring, centre (160,160); needle points down from the centre
    segs = []
    n = 36
    a0, a1 = 178, 2  # screen degrees: 180 = left, 90 = down, 0 = right
    cols = ["#ffd1e3", "#ffb0cc", "#ffc37a", "#ffd94a"]
    for i in range(n):
        t0 = a0 + (a1 - a0) * i / n
        t1 = a0 + (a1 - a0) * (i + 1.15) / n
        u = i / (n - 1) * (len(cols) - 1)
        k = min(int(u), len(cols) - 2)
        c = mix(cols[k], cols[k + 1], u - k)
        segs.append(f'<path d="{arc_path(160, 160, 124, t0, t1)}" fill="none" stroke="{c}" stroke-width="26"/>')
    defs = blur("b", 4)
    body = (f'<path d="{arc_path(160, 166, 124, 180, 0)}" fill="none" stroke="{INK}" stroke-width="44" stroke-linecap="round" opacity="0.3" filter="url(#b)"/>'
            f'<path d="{arc_path(160, 160, 124, 180, 0)}" fill="none" stroke="{INK}" stroke-width="40" stroke-linecap="round"/>'
            f'<path d="{arc_path(160, 160, 124, 180, 0)}" fill="none" stroke="#fff4f8" stroke-width="33" stroke-linecap="round"/>'
            + "".join(segs) +
            f'<path d="{arc_path(160, 160, 131, 176, 4)}" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.7" stroke-linecap="round"/>')
    # notches at the three star angles (needle angle a, down = 0, counter-clockwise on screen)
    for a in (-57, 17, 87):
        sx, sy = math.sin(math.radians(a)), math.cos(math.radians(a))
        body += (f'<line x1="{f(160 + 108 * sx)}" y1="{f(160 + 108 * sy)}" x2="{f(160 + 140 * sx)}" y2="{f(160 + 140 * sy)}" '
                 f'stroke="{INK}" stroke-width="5" stroke-linecap="round"/>')
    add("ui_meter_bg", 320, 320, defs, body)

    defs = lin("g", [(0, "#8a4d9e"), (1, INK)], 0, 0, 1, 0) + blur("b", 3)
    nd = "M160,150 L170,160 L162,272 Q160,280 158,272 L150,160 Z"
    body = (f'<path d="{nd}" fill="#000" opacity="0.3" transform="translate(3,4)" filter="url(#b)"/>'
            f'<path d="{nd}" fill="url(#g)" stroke="#ffffff" stroke-width="3" stroke-linejoin="round"/>'
            '<circle cx="160" cy="160" r="20" fill="#ffffff"/><circle cx="160" cy="160" r="16" fill="#ff7fae"/>'
            '<circle cx="155" cy="155" r="5" fill="#ffffff" opacity="0.9"/>')
    add("ui_meter_needle", 320, 320, defs, body)

    # top panel: cream plate with a pink rim and a scalloped lower edge
    W, H = 1000, 260
    defs = (lin("g", [(0, "#ffffff"), (1, "#fff0f5")]) + lin("rim", [(0, "#ff9cc2"), (1, "#e8689a")]) + blur("b", 6, 20))
    scal = f"M20,0 H980 V200 "
    nsc = 20
    for i in range(nsc):
        x0 = 980 - i * (960 / nsc)
        x1 = x0 - 960 / nsc
        scal += f"Q{f((x0 + x1) / 2)},{f(236)} {f(x1)},200 "
    scal += "Z"
    inner = rrect_path(40, 16, 920, 170, 40)
    body = (f'<path d="{scal}" fill="{INK}" opacity="0.35" transform="translate(0,8)" filter="url(#b)"/>'
            f'<path d="{scal}" fill="{INK}" stroke="{INK}" stroke-width="10" stroke-linejoin="round"/>'
            f'<path d="{scal}" fill="url(#rim)"/>'
            + "".join(f'<circle cx="{f(980 - (i + 0.5) * 960 / nsc)}" cy="206" r="5" fill="#ffffff" opacity="0.85"/>' for i in range(nsc)) +
            f'<path d="{inner}" fill="#c9507f"/>'
            f'<path d="{rrect_path(44, 20, 912, 162, 36)}" fill="url(#g)"/>'
            f'<path d="{rrect_path(58, 32, 884, 138, 28)}" fill="none" stroke="#ffd1e2" stroke-width="4" stroke-dasharray="14 10" stroke-linecap="round"/>'
            '<rect x="80" y="26" width="300" height="8" rx="4" fill="#ffffff" opacity="0.9"/>')
    add("ui_top_panel", W, H, defs, body)

    # popup panel, 9-slice friendly (120 px borders)
    W, H = 900, 1000
    defs = (lin("g", [(0, "#fffaf3"), (1, "#fff0e4")]) + lin("rim", [(0, "#ffb3cf"), (1, "#e8689a")]) + blur("b", 10, 10))
    body = (f'<path d="{rrect_path(20, 34, 860, 950, 80)}" fill="{INK}" opacity="0.35" filter="url(#b)"/>'
            f'<path d="{rrect_path(16, 16, 868, 956, 80)}" fill="{INK}"/>'
            f'<path d="{rrect_path(22, 22, 856, 944, 74)}" fill="url(#rim)"/>'
            f'<path d="{rrect_path(30, 26, 840, 920, 68)}" fill="none" stroke="#ffd6e6" stroke-width="6"/>'
            f'<path d="{rrect_path(60, 60, 780, 870, 46)}" fill="#c9507f"/>'
            f'<path d="{rrect_path(64, 64, 772, 862, 42)}" fill="url(#g)"/>'
            f'<path d="{rrect_path(84, 84, 732, 822, 28)}" fill="none" stroke="#f5c7d8" stroke-width="5" stroke-dasharray="16 12" stroke-linecap="round"/>'
            f'<path d="{rrect_path(44, 40, 812, 12, 6)}" fill="#ffffff" opacity="0.55"/>')
    add("ui_popup", W, H, defs, body)

    # title ribbon for popups
    W, H = 720, 170
    defs = lin("g", [(0, "#ffb7d2"), (0.5, "#f26b9e"), (1, "#c9447a")]) + lin("e", [(0, "#d0447c"), (1, "#8e2455")]) + blur("b", 5, 20)
    band = "M90,30 Q360,8 630,30 L640,120 Q360,98 80,120 Z"
    lt = "M100,60 L10,70 L44,104 L14,140 L110,134 Z"
    rt = "M620,60 L710,70 L676,104 L706,140 L610,134 Z"
    body = (f'<g opacity="0.3" filter="url(#b)" transform="translate(0,8)"><path d="{band} {lt} {rt}" fill="{INK}"/></g>'
            f'<path d="{lt}" fill="url(#e)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="{rt}" fill="url(#e)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="{band}" fill="url(#g)" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
            '<path d="M100,42 Q360,22 620,42" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.75" stroke-linecap="round"/>'
            '<path d="M92,108 Q360,86 628,108" fill="none" stroke="#ffffff" stroke-width="3" stroke-dasharray="10 8" opacity="0.6"/>')
    add("ui_ribbon", W, H, defs, body)

    # map nodes
    def node(nm, base, dark, ring, extra="", glow=False):
        defs = (lin("g", [(0, mix(base, "#ffffff", 0.45)), (0.55, base), (1, dark)]) +
                rad("gl", [(0, "#fff6b0", 0.9), (0.6, "#ffe066", 0.5), (1, "#ffe066", 0)]) + blur("b", 3))
        body = ""
        if glow:
            body += '<circle cx="64" cy="64" r="63" fill="url(#gl)"/>'
        body += (f'<ellipse cx="64" cy="108" rx="40" ry="10" fill="{INK}" opacity="0.3" filter="url(#b)"/>'
                 f'<circle cx="64" cy="64" r="46" fill="{INK}"/>'
                 f'<circle cx="64" cy="62" r="42" fill="{ring}"/>'
                 f'<circle cx="64" cy="60" r="34" fill="{mix(dark, "#000000", 0.15)}"/>'
                 f'<circle cx="64" cy="58" r="32" fill="url(#g)"/>'
                 '<ellipse cx="52" cy="42" rx="14" ry="7" fill="#ffffff" opacity="0.75" transform="rotate(-30 52 42)"/>'
                 + extra)
        add(nm, 128, 128, defs, body)

    node("map_node", "#ff8fb8", "#c23f74", "#ffffff")
    node("map_node_current", "#ffcf33", "#d98a0c", "#ffffff", glow=True)
    lock = icon_glyph("lock")
    node("map_node_locked", "#c9bccc", "#8a7790", "#ece4ee",
         extra=f'<g transform="translate(40 34) scale(0.5)">{lock}</g>')

    # logo
    W, H = 900, 360
    defs = (lin("g", [(0, "#ffc2de"), (0.45, "#f25d9c"), (1, "#9b3fc9")]) +
            lin("gl", [(0, "#ffffff", 0.9), (1, "#ffffff", 0)]) + blur("b", 6, 20) +
            '<clipPath id="tc"><text x="450" y="236" text-anchor="middle" font-family="Comfortaa" font-weight="bold" font-size="196" letter-spacing="-4">Plumzet</text></clipPath>')
    txt = '<text x="450" y="236" text-anchor="middle" font-family="Comfortaa" font-weight="bold" font-size="196" letter-spacing="-4"'
    plum = ('<g transform="translate(742 52) rotate(18)">'
            f'<path d="M0,-6 C-4,-22 6,-34 18,-36" stroke="{INK}" stroke-width="10" fill="none" stroke-linecap="round"/>'
            f'<path d="M4,-24 C16,-46 44,-40 46,-24 C30,-16 14,-18 4,-24 Z" fill="#7bd67a" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
            f'<circle cx="0" cy="26" r="36" fill="{INK}"/><circle cx="0" cy="26" r="31" fill="#a35ee0"/>'
            '<circle cx="6" cy="32" r="25" fill="#8a45c9"/>'
            '<ellipse cx="-12" cy="12" rx="10" ry="6" fill="#ffffff" opacity="0.85" transform="rotate(-35 -12 12)"/>'
            '<path d="M8,0 C22,14 22,40 10,54" stroke="#6e2fa5" stroke-width="4" fill="none" opacity="0.6"/></g>')
    body = (f'{txt} fill="{INK}" stroke="{INK}" stroke-width="40" stroke-linejoin="round" opacity="0.35" transform="translate(0,14)" filter="url(#b)">Plumzet</text>'
            f'{txt} fill="{INK}" stroke="{INK}" stroke-width="36" stroke-linejoin="round">Plumzet</text>'
            f'{txt} fill="#ffffff" stroke="#ffffff" stroke-width="20" stroke-linejoin="round">Plumzet</text>'
            f'{txt} fill="url(#g)">Plumzet</text>'
            '<g clip-path="url(#tc)"><rect x="0" y="80" width="900" height="80" fill="url(#gl)"/></g>'
            + plum +
            '<g fill="#ffffff">'
            '<path d="M120,70 Q123,84 136,86 Q123,88 120,102 Q117,88 104,86 Q117,84 120,70 Z"/>'
            '<path d="M820,250 Q822,260 832,262 Q822,264 820,274 Q818,264 808,262 Q818,260 820,250 Z"/>'
            '</g>'
            '<path d="M250,292 Q450,330 650,292" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round"/>'
            '<path d="M250,292 Q450,330 650,292" fill="none" stroke="#ff9cc1" stroke-width="8" stroke-linecap="round" stroke-dasharray="1 18"/>')
    add("logo", W, H, defs, body)


# ----------------------------------------------------------- backgrounds
def polka(w, h, step, r, col, op, rnd_off=0):
    s = []
    for j, y in enumerate(range(0, h + step, step)):
        for x in range(0, w + step, step):
            xx = x + (step / 2 if j % 2 else 0)
            s.append(f'<circle cx="{f(xx)}" cy="{y}" r="{r}"/>')
    return f'<g fill="{col}" opacity="{op}">' + "".join(s) + "</g>"


def awning(w, y0, depth, n, c1, c2):
    """Striped scalloped awning across the top."""
    sw = w / n
    s = [f'<rect x="0" y="0" width="{w}" height="{y0}" fill="{c1}"/>']
    for i in range(n):
        x = i * sw
        c = c1 if i % 2 == 0 else c2
        s.append(f'<path d="M{f(x)},0 H{f(x + sw)} V{y0} Q{f(x + sw / 2)},{y0 + depth} {f(x)},{y0} Z" fill="{c}"/>')
    s.append(f'<path d="M0,{y0} ' + " ".join(f"Q{f(i * sw + sw / 2)},{y0 + depth} {f((i + 1) * sw)},{y0}" for i in range(n)) +
             f'" fill="none" stroke="{INK}" stroke-width="5" opacity="0.35"/>')
    return "".join(s)


def make_backgrounds():
    W, H = 1080, 1920
    # play screen
    defs = (lin("sky", [(0, "#ffd3e4"), (0.45, "#ffe9dc"), (1, "#e7dcff")]) +
            rad("bk", [(0, "#ffffff", 0.55), (1, "#ffffff", 0)]) + blur("b", 10, 10) +
            lin("tab", [(0, "#ffc1d6"), (1, "#f59abb")]))
    bokeh = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="url(#bk)"/>'
                    for x, y, r in [(120, 420, 160), (960, 620, 200), (180, 1260, 220), (900, 1500, 180), (540, 900, 320)])
    icons = []
    rnd = random.Random(3)
    for k in range(26):
        x, y = rnd.uniform(40, 1040), rnd.uniform(300, 1760)
        sc = rnd.uniform(0.45, 0.8)
        ci = k % 6
        sh = CAKE_SHAPES[ci]()
        icons.append(f'<path d="{sh["d"]}" fill-rule="evenodd" fill="#ffffff" opacity="0.32" '
                     f'transform="translate({f(x)} {f(y)}) rotate({f(rnd.uniform(-25, 25))}) scale({f(sc)}) translate(-64 -64)"/>')
    # tablecloth at the bottom
    tc = []
    for i in range(0, 1080, 60):
        tc.append(f'<rect x="{i}" y="1780" width="30" height="140" fill="#ffffff" opacity="0.35"/>')
    for j in range(1780, 1920, 30):
        tc.append(f'<rect x="0" y="{j}" width="1080" height="15" fill="#ffffff" opacity="0.25"/>')
    body = (f'<rect width="{W}" height="{H}" fill="url(#sky)"/>'
            + polka(W, H, 90, 9, "#ffffff", 0.35) + bokeh + "".join(icons) +
            awning(W, 120, 60, 9, "#ff9cc2", "#fff4f8") +
            f'<path d="M0,1766 Q540,1740 1080,1766 V1920 H0 Z" fill="url(#tab)"/>' + "".join(tc) +
            f'<path d="M0,1766 Q540,1740 1080,1766" fill="none" stroke="#ffffff" stroke-width="8" opacity="0.8"/>'
            f'<path d="M0,1780 ' + " ".join(f"Q{i * 60 + 30},1812 {i * 60 + 60},1780" for i in range(18)) +
            '" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.7"/>')
    add("bg_play", W, H, defs, body)

    # menu: sunburst, awning, cake stand with big cakes
    defs = (rad("sky", [(0, "#fff6e0"), (0.6, "#ffd7e8"), (1, "#e2d2ff")], 0.5, 0.4, 0.75) +
            rad("bk", [(0, "#ffffff", 0.6), (1, "#ffffff", 0)]) + blur("b", 8, 10) +
            lin("stand", [(0, "#ffffff"), (1, "#f2d9e6")]) + lin("tab", [(0, "#ffc1d6"), (1, "#f59abb")]))
    rays = []
    for i in range(24):
        a0, a1 = math.radians(i * 15), math.radians(i * 15 + 7.5)
        rays.append(f"M540,760 L{f(540 + 1800 * math.cos(a0))},{f(760 + 1800 * math.sin(a0))} "
                    f"L{f(540 + 1800 * math.cos(a1))},{f(760 + 1800 * math.sin(a1))} Z")
    cakes_defs, cakes_body = [], []

    def put(k, ci, x, y, sc, rot, variant="plain"):
        dd, bb = cake_group(ci, variant, pid=f"m{k}")
        cakes_defs.append(dd)
        return f'<g transform="translate({x} {y}) rotate({rot}) scale({sc}) translate(-64 -64)">{bb}</g>'

    on_stand = [put(0, 0, 330, 1452, 1.35, -8), put(1, 3, 752, 1456, 1.35, 10), put(2, 5, 540, 1400, 2.0, 0, "spread")]
    on_table = [put(3, 1, 150, 1770, 1.25, -10), put(4, 2, 930, 1780, 1.2, 6), put(5, 4, 300, 1850, 0.95, 4), put(6, 0, 800, 1860, 0.9, -6)]
    defs += "\n".join(cakes_defs)
    sparkles = "".join(
        f'<path transform="translate({x} {y}) scale({sc})" d="M0,-20 Q2,-2 20,0 Q2,2 0,20 Q-2,2 -20,0 Q-2,-2 0,-20 Z" fill="#ffffff" opacity="0.9"/>'
        for x, y, sc in [(140, 420, 1.2), (930, 330, 1.0), (860, 980, 1.4), (200, 1120, 0.9), (600, 1150, 0.8), (90, 760, 0.8), (1000, 700, 0.9)])
    body = (f'<rect width="{W}" height="{H}" fill="url(#sky)"/>'
            f'<path d="{" ".join(rays)}" fill="#ffffff" opacity="0.28"/>'
            + polka(W, H, 110, 8, "#ffffff", 0.3) +
            "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="url(#bk)"/>' for x, y, r in [(160, 1100, 200), (920, 1000, 220), (540, 760, 380)]) +
            sparkles + awning(W, 150, 70, 8, "#ff9cc2", "#fff4f8") +
            f'<path d="M0,1640 Q540,1600 1080,1640 V1920 H0 Z" fill="url(#tab)"/>'
            + "".join(f'<rect x="{i}" y="1620" width="40" height="300" fill="#ffffff" opacity="0.3"/>' for i in range(0, 1080, 80)) +
            f'<path d="M0,1640 Q540,1600 1080,1640" fill="none" stroke="#ffffff" stroke-width="10" opacity="0.85"/>'
            f'<ellipse cx="540" cy="1735" rx="150" ry="22" fill="{INK}" opacity="0.2" filter="url(#b)"/>'
            f'<path d="M500,1560 L460,1730 H620 L580,1560 Z" fill="url(#stand)" stroke="#e3b4ca" stroke-width="5"/>'
            f'<ellipse cx="540" cy="1572" rx="360" ry="40" fill="{INK}" opacity="0.18" filter="url(#b)"/>'
            f'<ellipse cx="540" cy="1550" rx="360" ry="40" fill="url(#stand)" stroke="#e3b4ca" stroke-width="5"/>'
            f'<path d="M190,1552 Q540,1600 890,1552" fill="none" stroke="#ffd1e2" stroke-width="6" stroke-dasharray="0.1 16" stroke-linecap="round"/>'
            + "".join(on_stand)
            + "".join(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="12" fill="{INK}" opacity="0.18" filter="url(#b)"/>' for x, y, rx in [(150, 1838, 70), (930, 1845, 66), (300, 1905, 50), (800, 1912, 48)])
            + "".join(on_table))
    add("bg_menu", W, H, defs, body)

    # map: vertically tileable candy meadow with a winding road
    # road centre line: x(y) = 540 + 250 * sin(2 * pi * y / 960)  (two bends per tile)
    defs = (lin("grass", [(0, "#d7f5d0"), (0.5, "#e6f8d8"), (1, "#d7f5d0")]) + blur("b", 6, 10))
    road = []
    # The road runs well past both edges: where it leaves the picture at a slant, its wide
    # stroke must be whole there, or the tiles do not meet.
    for y in range(-240, H + 241, 8):
        road.append((540 + 250 * math.sin(2 * math.pi * y / 960), y))
    rd = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in road)
    deco = []
    rnd = random.Random(11)
    items = []
    for k in range(28):
        for _ in range(60):
            y = rnd.uniform(0, H)
            x = rnd.uniform(40, 1040)
            cx_road = 540 + 250 * math.sin(2 * math.pi * y / 960)
            if abs(x - cx_road) > 170:
                break
        items.append((x, y, k))
    for (x, y, k) in items:
        for dy in (-H, 0, H):
            yy = y + dy
            if yy < -140 or yy > H + 140:
                continue
            kind = k % 4
            if kind == 0:  # lollipop tree
                c = ["#ff8fb8", "#8fd3ff", "#c79bff", "#ffd36b"][k % 4 if k % 4 else (k // 4) % 4]
                deco.append(f'<g transform="translate({f(x)} {f(yy)})">'
                            f'<ellipse cx="0" cy="70" rx="34" ry="10" fill="{INK}" opacity="0.15"/>'
                            f'<rect x="-5" y="0" width="10" height="70" rx="5" fill="#ffffff" stroke="#e3b4ca" stroke-width="3"/>'
                            f'<circle cx="0" cy="-10" r="40" fill="{c}" stroke="{INK}" stroke-width="5" stroke-opacity="0.5"/>'
                            f'<path d="{arc_path(0, -10, 24, 200, 520)}" fill="none" stroke="#ffffff" stroke-width="9" opacity="0.8" stroke-linecap="round"/>'
                            '<ellipse cx="-16" cy="-30" rx="10" ry="5" fill="#ffffff" opacity="0.8" transform="rotate(-35 -16 -30)"/></g>')
            elif kind == 1:  # flower cluster
                deco.append(f'<g transform="translate({f(x)} {f(yy)})">' + "".join(
                    f'<g transform="translate({dx} {dy2})">' + "".join(
                        f'<circle cx="{f(9 * math.cos(i * 1.2566))}" cy="{f(9 * math.sin(i * 1.2566))}" r="7" fill="#ffffff"/>' for i in range(5)) +
                    f'<circle r="5" fill="#ffd36b"/></g>' for dx, dy2 in ((0, 0), (30, 14), (-26, 20))) + "</g>")
            elif kind == 2:  # cupcake bush
                deco.append(f'<g transform="translate({f(x)} {f(yy)})">'
                            f'<ellipse cx="0" cy="36" rx="40" ry="10" fill="{INK}" opacity="0.15"/>'
                            '<path d="M-30,0 L-22,34 H22 L30,0 Z" fill="#ffc2d8" stroke="#e3a3bf" stroke-width="3"/>'
                            '<path d="M-14,2 L-10,34 M0,2 V34 M14,2 L10,34" stroke="#ffffff" stroke-width="3" opacity="0.7"/>'
                            '<path d="M-36,2 C-40,-18 -20,-30 -6,-28 C0,-44 24,-40 24,-24 C40,-22 42,0 34,4 Z" fill="#fff7fb" stroke="#e3b4ca" stroke-width="3"/>'
                            '<circle cx="4" cy="-38" r="9" fill="#f5566f"/><circle cx="1" cy="-41" r="3" fill="#ffffff"/></g>')
            else:  # grass tuft
                deco.append(f'<path transform="translate({f(x)} {f(yy)})" d="M-20,10 Q-14,-14 -8,10 Q0,-22 8,10 Q14,-14 20,10 Z" fill="#9ddf8e"/>')
    body = (f'<rect width="{W}" height="{H}" fill="url(#grass)"/>'
            + polka(W, H, 80, 7, "#ffffff", 0.35) +
            f'<path d="{rd}" fill="none" stroke="#b9e6ad" stroke-width="170" stroke-linecap="butt"/>'
            f'<path d="{rd}" fill="none" stroke="{INK}" stroke-opacity="0.25" stroke-width="142"/>'
            f'<path d="{rd}" fill="none" stroke="#fff2e0" stroke-width="132"/>'
            f'<path d="{rd}" fill="none" stroke="#ffd6b8" stroke-width="132" stroke-dasharray="0.1 60" stroke-linecap="round" opacity="0"/>'
            f'<path d="{rd}" fill="none" stroke="#ffb3cf" stroke-width="10" stroke-dasharray="26 22" stroke-linecap="round"/>'
            + "".join(deco))
    add("bg_map", W, H, defs, body)


# ----------------------------------------------------------------- output
def make_order_icons():
    """Order panel pictures of the object kinds (cupcake, mole, mouse, drop item, gold, chicken)."""
    def shadow():
        return blur("sh", 3) , f'<ellipse cx="64" cy="112" rx="40" ry="8" fill="{INK}" opacity="0.25" filter="url(#sh)"/>'

    def icon(name, defs, body):
        d, sh = shadow()
        add(name, 128, 128, d + defs, sh + body)

    # cupcake: pleated cup, frosting swirl, cherry
    icon("order_cupcake",
         lin("cup", [(0, "#8fd3ff"), (1, "#3f8fd6")]) + lin("fr", [(0, "#fff4fb"), (1, "#ffb3d6")]),
         f'<path d="M28,64 L100,64 L90,110 L38,110 Z" fill="url(#cup)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
         '<path d="M48,66 L52,108 M64,66 L64,108 M80,66 L76,108" stroke="#ffffff" stroke-width="4" opacity="0.6"/>'
         f'<path d="M22,66 C18,44 40,34 52,38 C54,22 78,20 84,36 C100,34 112,50 104,66 Z" fill="url(#fr)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
         '<ellipse cx="46" cy="46" rx="9" ry="5" fill="#ffffff" opacity="0.8" transform="rotate(-25 46 46)"/>'
         f'<circle cx="68" cy="24" r="10" fill="#f5566f" stroke="{INK}" stroke-width="4"/>'
         '<circle cx="65" cy="21" r="3" fill="#ffffff"/>')

    # mole: round brown face, pink nose, small eyes, paws
    icon("order_mole",
         rad("fur", [(0, "#c9946a"), (1, "#7a4a2e")], cx=0.4, cy=0.35, r=0.7),
         f'<circle cx="64" cy="62" r="44" fill="url(#fur)" stroke="{INK}" stroke-width="5"/>'
         '<ellipse cx="64" cy="78" rx="24" ry="16" fill="#f3d2b3"/>'
         f'<ellipse cx="64" cy="70" rx="10" ry="7" fill="#ff8fb1" stroke="{INK}" stroke-width="3"/>'
         f'<circle cx="46" cy="52" r="5" fill="{INK}"/><circle cx="82" cy="52" r="5" fill="{INK}"/>'
         '<circle cx="47" cy="50" r="1.8" fill="#ffffff"/><circle cx="83" cy="50" r="1.8" fill="#ffffff"/>'
         f'<ellipse cx="34" cy="100" rx="14" ry="9" fill="#f3d2b3" stroke="{INK}" stroke-width="4"/>'
         f'<ellipse cx="94" cy="100" rx="14" ry="9" fill="#f3d2b3" stroke="{INK}" stroke-width="4"/>')

    # mouse: grey head with big round ears
    icon("order_mouse",
         rad("gr", [(0, "#e4e0ee"), (1, "#9d97b3")], cx=0.4, cy=0.35, r=0.7),
         f'<circle cx="32" cy="40" r="22" fill="url(#gr)" stroke="{INK}" stroke-width="5"/>'
         '<circle cx="32" cy="40" r="12" fill="#ffb3cc"/>'
         f'<circle cx="96" cy="40" r="22" fill="url(#gr)" stroke="{INK}" stroke-width="5"/>'
         '<circle cx="96" cy="40" r="12" fill="#ffb3cc"/>'
         f'<ellipse cx="64" cy="72" rx="38" ry="34" fill="url(#gr)" stroke="{INK}" stroke-width="5"/>'
         f'<circle cx="50" cy="66" r="5" fill="{INK}"/><circle cx="78" cy="66" r="5" fill="{INK}"/>'
         '<circle cx="51" cy="64" r="1.8" fill="#ffffff"/><circle cx="79" cy="64" r="1.8" fill="#ffffff"/>'
         f'<circle cx="64" cy="84" r="6" fill="#ff7fa3" stroke="{INK}" stroke-width="3"/>'
         f'<path d="M40,86 L20,82 M40,92 L22,96 M88,86 L108,82 M88,92 L106,96" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>')

    # drop-to-bottom item: a gift box with a down arrow
    icon("order_droptobot",
         lin("box", [(0, "#ffd36e"), (1, "#f29a2e")]),
         f'<rect x="26" y="46" width="76" height="60" rx="10" fill="url(#box)" stroke="{INK}" stroke-width="5"/>'
         f'<rect x="58" y="46" width="12" height="60" fill="#f5566f" stroke="{INK}" stroke-width="3"/>'
         f'<path d="M64,44 C50,26 36,34 46,44 Z M64,44 C78,26 92,34 82,44 Z" fill="#f5566f" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
         f'<path d="M98,14 L98,34 L90,34 L104,48 L118,34 L110,34 L110,14 Z" fill="#5fcf72" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>')

    # gold piece: a shining nugget
    icon("order_gold",
         lin("au", [(0, "#fff2a0"), (0.5, "#ffc93c"), (1, "#d98a12")]),
         f'<path d="M20,92 L34,52 L62,36 L96,46 L110,84 L88,106 L40,108 Z" fill="url(#au)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
         '<path d="M34,52 L56,66 L62,36 M56,66 L96,46 M56,66 L60,104" stroke="#b8700c" stroke-width="3" opacity="0.6" fill="none"/>'
         '<path d="M44,58 L52,48" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.85"/>'
         '<path d="M100,22 L103,31 L112,34 L103,37 L100,46 L97,37 L88,34 L97,31 Z" fill="#ffffff"/>')

    # chicken: round white chick with comb and beak
    icon("order_chicken",
         rad("wh", [(0, "#ffffff"), (1, "#f1e4d2")], cx=0.4, cy=0.35, r=0.7),
         f'<path d="M50,30 C48,16 60,14 62,24 C64,12 78,14 74,28 Z" fill="#f5566f" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
         f'<ellipse cx="64" cy="70" rx="40" ry="38" fill="url(#wh)" stroke="{INK}" stroke-width="5"/>'
         f'<circle cx="52" cy="60" r="5" fill="{INK}"/><circle cx="76" cy="60" r="5" fill="{INK}"/>'
         '<circle cx="53" cy="58" r="1.8" fill="#ffffff"/><circle cx="77" cy="58" r="1.8" fill="#ffffff"/>'
         f'<path d="M56,70 L72,70 L64,82 Z" fill="#ffb63c" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
         '<ellipse cx="44" cy="76" rx="7" ry="4" fill="#ffb3cc" opacity="0.8"/><ellipse cx="84" cy="76" rx="7" ry="4" fill="#ffb3cc" opacity="0.8"/>'
         f'<path d="M26,78 C14,74 16,92 30,90" fill="#f1e4d2" stroke="{INK}" stroke-width="4"/>')

def make_objects():
    """One-cell board objects: ice in four strengths, extra-moves sweets, coloured stones, turret."""
    # ice: a frosty translucent block; fewer points, more cracks
    cracks = [
        "",
        "M64,14 L58,40 L70,58 L60,84",
        "M64,14 L58,40 L70,58 L60,84 L66,114 M58,40 L30,48 M70,58 L100,50",
        "M64,14 L58,40 L70,58 L60,84 L66,114 M58,40 L30,48 L16,40 M70,58 L100,50 L114,62 "
        "M60,84 L34,92 M60,84 L92,96 M30,48 L36,70",
    ]
    for hp in range(1, 5):
        # hp 4 is the thickest ice: no cracks; hp 1 is almost broken
        crack = cracks[4 - hp]
        tone = mix("#dff4ff", "#8ccaf0", (hp - 1) / 3)
        defs = (lin("ib", [(0, "#ffffff", 0.92), (0.5, tone, 0.82), (1, mix(tone, "#4f94c8", 0.45), 0.88)])
                + lin("ig", [(0, "#ffffff", 0.9), (1, "#ffffff", 0)]) + blur("ish", 3))
        body = (f'<path d="{rrect_path(10, 14, 108, 104, 20)}" fill="#2f5f9f" opacity="0.25" filter="url(#ish)"/>'
                f'<path d="{rrect_path(10, 10, 108, 108, 20)}" fill="url(#ib)" stroke="#4f94c8" stroke-width="5"/>'
                f'<path d="{rrect_path(20, 18, 60, 26, 12)}" fill="url(#ig)"/>'
                '<path d="M28,96 L44,80 M90,30 L100,22" stroke="#ffffff" stroke-width="4" stroke-linecap="round" opacity="0.8"/>')
        for k in range(hp - 1):
            # frost dots: one more per point above the first
            body += f'<circle cx="{96 - k * 12}" cy="100" r="4" fill="#ffffff" opacity="0.9"/>'
        if crack:
            body += (f'<path d="{crack}" fill="none" stroke="#2f5f9f" stroke-width="4" stroke-linejoin="round" opacity="0.7"/>'
                     f'<path d="{crack}" fill="none" stroke="#ffffff" stroke-width="1.6" stroke-linejoin="round" transform="translate(1.5,1)"/>')
        add(f"ice_{hp}", S, S, defs, body)

    # extra moves: a wrapped sweet with "+n"
    for n, (base, dark) in enumerate([("#7fd98f", "#2c7a3e"), ("#ffb35c", "#b4571a"), ("#ff7fa3", "#a0203a")], start=1):
        defs = lin("sw", [(0, mix(base, "#ffffff", 0.45)), (1, base)]) + blur("ssh", 3)
        body = (f'<ellipse cx="64" cy="112" rx="42" ry="8" fill="{INK}" opacity="0.25" filter="url(#ssh)"/>'
                f'<path d="M30,64 L6,42 L12,64 L6,86 Z" fill="{base}" stroke="{dark}" stroke-width="5" stroke-linejoin="round"/>'
                f'<path d="M98,64 L122,42 L116,64 L122,86 Z" fill="{base}" stroke="{dark}" stroke-width="5" stroke-linejoin="round"/>'
                f'<circle cx="64" cy="64" r="38" fill="url(#sw)" stroke="{dark}" stroke-width="5"/>'
                '<ellipse cx="50" cy="46" rx="12" ry="6" fill="#ffffff" opacity="0.75" transform="rotate(-30 50 46)"/>'
                f'<text x="64" y="80" font-family="Comfortaa, sans-serif" font-weight="bold" font-size="42" '
                f'text-anchor="middle" fill="#ffffff" stroke="{INK}" stroke-width="5" paint-order="stroke">+{n}</text>')
        add(f"addmove_{n}", S, S, defs, body)

    # stones: a grey faceted rock with a gem of the cake's colour and shape
    for ci, (name, base, dark) in enumerate(CAKE_COLORS):
        sh = CAKE_SHAPES[ci]()
        rule = ' fill-rule="evenodd"' if sh.get("evenodd") else ""
        defs = (lin("rk", [(0, "#d9d3de"), (1, "#857c90")]) + lin("gm", [(0, mix(base, "#ffffff", 0.4)), (1, base)])
                + blur("rsh", 3))
        rock = rounded_polygon([(14, 52), (34, 16), (92, 12), (118, 46), (110, 108), (20, 112)], 12)
        body = (f'<path d="{rock}" fill="{INK}" opacity="0.3" transform="translate(0,5)" filter="url(#rsh)"/>'
                f'<path d="{rock}" fill="url(#rk)" stroke="#5b5366" stroke-width="5" stroke-linejoin="round"/>'
                '<path d="M34,16 L50,44 L92,12 M50,44 L14,52 M50,44 L66,70 L118,46 M66,70 L20,112 M66,70 L110,108" '
                'stroke="#ffffff" stroke-width="2.5" opacity="0.35" fill="none"/>'
                f'<g transform="translate(32,34) scale(0.5)"><path d="{sh["d"]}"{rule} fill="url(#gm)" stroke="{dark}" stroke-width="10" stroke-linejoin="round"/></g>'
                '<ellipse cx="54" cy="48" rx="7" ry="4" fill="#ffffff" opacity="0.85" transform="rotate(-30 54 48)"/>')
        add(f"stone_{name}", S, S, defs, body)

    # turret: an icing piping bag lying along its row, nozzle to the right
    defs = lin("bag", [(0, "#fff4fb"), (1, "#ffb3d6")]) + lin("nz", [(0, "#e8eef5"), (1, "#9aa7b8")]) + blur("tsh", 3)
    body = (f'<ellipse cx="64" cy="110" rx="46" ry="8" fill="{INK}" opacity="0.25" filter="url(#tsh)"/>'
            f'<path d="M14,40 C14,28 26,26 34,30 L92,54 L92,74 L34,98 C26,102 14,100 14,88 Z" fill="url(#bag)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="M6,56 L16,52 L16,76 L6,72 Z" fill="#f5566f" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<path d="M92,50 L118,58 L118,70 L92,78 Z" fill="url(#nz)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            '<path d="M98,56 L98,72 M106,58 L106,70" stroke="#ffffff" stroke-width="3" opacity="0.8"/>'
            '<path d="M30,42 L70,56" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.8"/>'
            '<circle cx="124" cy="64" r="4" fill="#bfe8ff" stroke="#4f94c8" stroke-width="2"/>')
    add("turret", S, S, defs, body)


def make_underlayers():
    """Under the cakes: mint sugar-grass in two strengths (and its preview), gold biscuits in four sizes."""
    rnd = random.Random(37)

    def tufts(w, h, n, col, dark, op):
        out = ""
        for _ in range(n):
            x = rnd.uniform(10, w - 10)
            y = rnd.uniform(20, h - 6)
            k = rnd.uniform(8, 14)
            out += (f'<path d="M{f(x - k)},{f(y)} Q{f(x - k * 0.6)},{f(y - k * 2.2)} {f(x)},{f(y - k * 2.6)} '
                    f'Q{f(x + k * 0.3)},{f(y - k * 1.4)} {f(x + k)},{f(y)} Z" fill="{col}" stroke="{dark}" '
                    f'stroke-width="2.5" stroke-linejoin="round" opacity="{f(op)}"/>')
        return out

    def grass(name, base, dark, extra, glow):
        defs = lin("gb", [(0, mix(base, "#ffffff", 0.35), 0.9), (1, base, 0.85)])
        body = (f'<path d="{rrect_path(4, 4, 120, 120, 22)}" fill="url(#gb)" stroke="{dark}" stroke-width="4" opacity="0.92"/>'
                + tufts(S, S, 9, mix(base, "#ffffff", 0.2), dark, 0.95))
        if extra:
            body += (f'<path d="{rrect_path(18, 18, 92, 92, 16)}" fill="{mix(base, dark, 0.3)}" opacity="0.5"/>'
                     + tufts(S, S, 7, mix(base, dark, 0.15), dark, 0.95))
        # sugar sprinkles
        for _ in range(6):
            body += (f'<circle cx="{f(rnd.uniform(16, 112))}" cy="{f(rnd.uniform(16, 112))}" r="3.2" '
                     f'fill="#ffffff" opacity="0.85"/>')
        if glow:
            body += f'<path d="{rrect_path(4, 4, 120, 120, 22)}" fill="#ffffff" opacity="0.35"/>'
        add(name, S, S, defs, body)

    grass("grass_1", "#a8ecc4", "#3f9a6a", False, False)
    grass("grass_2", "#7fdcab", "#2f7f55", True, False)
    grass("grass_2_preview", "#a8ecc4", "#3f9a6a", True, True)

    # gold: a golden biscuit with a coin stamp, one per size (cells wide x high)
    for i, (cw, ch) in enumerate([(1, 1), (2, 2), (2, 1), (3, 2)], start=1):
        w, h = S * cw, S * ch
        m = 10
        defs = (lin("au", [(0, "#fff2a0"), (0.45, "#ffc93c"), (1, "#d98a12")])
                + rad("gl", [(0, "#ffffff", 0.8), (1, "#ffffff", 0)], cx=0.3, cy=0.25, r=0.5) + blur("gsh", 3))
        r = min(w, h) * 0.22
        body = (f'<path d="{rrect_path(m, m + 5, w - 2 * m, h - 2 * m, r)}" fill="{INK}" opacity="0.28" filter="url(#gsh)"/>'
                f'<path d="{rrect_path(m, m, w - 2 * m, h - 2 * m, r)}" fill="url(#au)" stroke="#9a5a08" stroke-width="6"/>'
                f'<path d="{rrect_path(m + 12, m + 12, w - 2 * m - 24, h - 2 * m - 24, r * 0.7)}" fill="none" '
                f'stroke="#b8700c" stroke-width="3" stroke-dasharray="6 7" opacity="0.75"/>')
        # coin stamps, one per cell
        for cx in range(cw):
            for cy in range(ch):
                x0, y0 = S * cx + 64, S * cy + 64
                body += (f'<circle cx="{x0}" cy="{y0}" r="26" fill="#ffd75a" stroke="#b8700c" stroke-width="4"/>'
                         f'<path d="M{x0 - 8},{y0 - 10} L{x0 + 8},{y0 - 10} M{x0},{y0 - 14} L{x0},{y0 + 14} '
                         f'M{x0 - 8},{y0 + 10} L{x0 + 8},{y0 + 10}" stroke="#b8700c" stroke-width="4" stroke-linecap="round"/>')
        body += (f'<ellipse cx="{f(w * 0.3)}" cy="{f(h * 0.25)}" rx="{f(w * 0.22)}" ry="{f(h * 0.12)}" fill="url(#gl)"/>'
                 f'<path d="M{w - 34},{16} L{w - 31},{25} L{w - 22},{28} L{w - 31},{31} L{w - 34},{40} L{w - 37},{31} '
                 f'L{w - 46},{28} L{w - 37},{25} Z" fill="#ffffff"/>')
        add(f"gold_{i}", w, h, defs, body)


def make_travellers():
    """Pieces that fall and travel: cupcakes in three strengths, the drop item and its hole, carousel
    belts, teleport gates."""
    # cupcakes: a pleated mint cup; the more points, the taller the frosting swirl
    for hp in range(1, 4):
        defs = (lin("cup", [(0, "#9fe6d0"), (1, "#3fae8e")]) + lin("fr", [(0, "#fff6fb"), (1, "#ffb0d2")])
                + blur("csh", 3))
        body = (f'<ellipse cx="64" cy="114" rx="40" ry="8" fill="{INK}" opacity="0.28" filter="url(#csh)"/>'
                f'<path d="M26,70 L102,70 L91,114 L37,114 Z" fill="url(#cup)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
                '<path d="M46,73 L50,111 M64,73 L64,111 M82,73 L78,111" stroke="#ffffff" stroke-width="4" opacity="0.55"/>')
        # frosting tiers, bottom up
        tiers = [(70, 46, 20), (50, 38, 20), (33, 28, 15)][:hp]
        for k, (yb, rx, ry) in enumerate(tiers):
            cy = yb - ry * 0.35
            body += (f'<path d="M{64 - rx - 8},{yb + 2} C{64 - rx - 12},{cy - ry} {64 - rx * 0.4},{cy - ry * 1.4} {64},{cy - ry * 0.9} '
                     f'C{64 + rx * 0.4},{cy - ry * 1.4} {64 + rx + 12},{cy - ry} {64 + rx + 8},{yb + 2} Z" '
                     f'fill="url(#fr)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
                     f'<ellipse cx="{64 - rx * 0.45}" cy="{cy - ry * 0.45}" rx="{rx * 0.28}" ry="{ry * 0.22}" fill="#ffffff" opacity="0.8" transform="rotate(-20 {64 - rx * 0.45} {cy - ry * 0.45})"/>')
        top = tiers[-1][0] - tiers[-1][2] * 1.3
        if hp == 3:
            body += (f'<circle cx="64" cy="{top - 1}" r="9" fill="#f5566f" stroke="{INK}" stroke-width="4"/>'
                     f'<circle cx="61" cy="{top - 4}" r="3" fill="#ffffff"/>')
        # sprinkles on the frosting
        for (sx, sy, c, rot) in [(44, 62, "#5ad1ff", 20), (84, 60, "#ffd23f", -30), (62, 56, "#7be07b", 70), (74, 44, "#b57bff", 10)][: hp + 1]:
            body += f'<rect x="{sx - 5}" y="{sy - 2}" width="10" height="4" rx="2" fill="{c}" transform="rotate({rot} {sx} {sy})"/>'
        add(f"cupcake_{hp}", S, S, defs, f'<g transform="translate(64,118) scale(1.06) translate(-64,-118)">{body}</g>')

    # drop-to-bottom item: the gift box of the order panel, bigger bow, glossy
    defs = lin("box", [(0, "#ffe08a"), (1, "#f29a2e")]) + lin("lid", [(0, "#fff0b8"), (1, "#ffc14d")]) + blur("dsh", 3)
    body = (f'<ellipse cx="64" cy="114" rx="42" ry="8" fill="{INK}" opacity="0.28" filter="url(#dsh)"/>'
            f'<rect x="22" y="54" width="84" height="58" rx="10" fill="url(#box)" stroke="{INK}" stroke-width="5"/>'
            f'<rect x="16" y="40" width="96" height="22" rx="8" fill="url(#lid)" stroke="{INK}" stroke-width="5"/>'
            f'<rect x="56" y="40" width="16" height="72" fill="#f5566f" stroke="{INK}" stroke-width="3"/>'
            f'<path d="M64,40 C46,14 26,26 40,40 Z M64,40 C82,14 102,26 88,40 Z" fill="#ff7f95" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<circle cx="64" cy="40" r="7" fill="#f5566f" stroke="{INK}" stroke-width="3"/>'
            '<path d="M26,46 L48,46" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.85"/>'
            '<path d="M30,70 L30,98" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.5"/>')
    add("droptobot", S, S, defs, body)

    # the hole under the bottom row: a basket mouth with a down arrow
    defs = rad("hole", [(0, "#3a1634"), (0.7, "#5a2650"), (1, "#8d4a78")], cx=0.5, cy=0.35, r=0.6) + lin("rim", [(0, "#f7d3a6"), (1, "#c98a4a")])
    body = (f'<ellipse cx="64" cy="30" rx="54" ry="22" fill="url(#rim)" stroke="{INK}" stroke-width="5"/>'
            '<ellipse cx="64" cy="30" rx="42" ry="14" fill="url(#hole)"/>'
            '<path d="M30,30 Q64,48 98,30" stroke="#ffffff" stroke-width="3" opacity="0.35" fill="none"/>'
            f'<path d="M56,52 L72,52 L72,68 L84,68 L64,90 L44,68 L56,68 Z" fill="#5fcf72" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            '<path d="M60,56 L60,68" stroke="#ffffff" stroke-width="3" opacity="0.7" stroke-linecap="round"/>')
    add("pear_hole", S, 96, defs, body)

    # carousel belts, drawn for a belt running left (the game rotates them): 0 a middle piece,
    # 1 the run's start (cap on the right), 2 its end (cap on the left), 3 and 4 a corner joining
    # the top and the right edges; the arrow shows the direction
    belt = lin("bt", [(0, "#ffe3f0"), (0.5, "#ffc2dd"), (1, "#f59bc4")])
    rim = "#c0578c"

    def belt_body(cap_left, cap_right):
        x0 = 14 if cap_left else -2
        x1 = 114 if cap_right else 130
        b = (f'<rect x="{x0}" y="18" width="{x1 - x0}" height="92" rx="{26 if (cap_left or cap_right) else 0}" fill="url(#bt)"/>'
             f'<path d="M{x0},22 H{x1} M{x0},106 H{x1}" stroke="{rim}" stroke-width="6"/>')
        for i in range(4):
            x = 8 + i * 32
            if (cap_left and x < 24) or (cap_right and x > 104):
                continue
            b += f'<path d="M{x},34 L{x},94" stroke="#ffffff" stroke-width="5" opacity="0.55" stroke-linecap="round"/>'
        if cap_left:
            b += f'<path d="M40,22 A40,42 0 0 0 40,106" stroke="{rim}" stroke-width="6" fill="none"/>'
        if cap_right:
            b += f'<path d="M88,22 A40,42 0 0 1 88,106" stroke="{rim}" stroke-width="6" fill="none"/>'
        return b

    for n, (cl, cr) in enumerate([(False, False), (False, True), (True, False)]):
        add(f"carousel_{n}", S, S, belt, belt_body(cl, cr))
    def corner_arc(rr, sweep, x0, y0, x1, y1):
        return f"A{rr},{rr} 0 0 {sweep} {x1},{y1}"
    R, r = 110, 18
    corner = (f'<path d="M{128 - R},0 A{R},{R} 0 0 0 128,{R} L128,{r} A{r},{r} 0 0 1 {128 - r},0 Z" fill="url(#bt)"/>'
              f'<path d="M{128 - R + 4},0 A{R - 4},{R - 4} 0 0 0 128,{R - 4}" stroke="{rim}" stroke-width="6" fill="none"/>'
              f'<path d="M{128 - r - 4},0 A{r + 4},{r + 4} 0 0 0 128,{r + 4}" stroke="{rim}" stroke-width="6" fill="none"/>')
    for deg in (112, 135, 158):
        import math as _m
        ca, sa = _m.cos(_m.radians(deg)), _m.sin(_m.radians(deg))
        corner += (f'<path d="M{f(128 + ca * 34)},{f(sa * 34)} L{f(128 + ca * 94)},{f(sa * 94)}" '
                   'stroke="#ffffff" stroke-width="5" opacity="0.55" stroke-linecap="round"/>')
    add("carousel_3", S, S, belt, corner)
    add("carousel_4", S, S, belt, corner)
    add("carousel_arrow", S, S, "",
        f'<path d="M30,64 L70,30 L70,50 L100,50 L100,78 L70,78 L70,98 Z" fill="#fff2f8" stroke="{rim}" stroke-width="7" stroke-linejoin="round"/>')

    # teleport gates: a glowing doorway at the bottom edge of the entry cell (the exit is the same
    # gate turned over, at the top edge of its cell), and the sparkle stream that hangs from it
    defs = (lin("gate", [(0, "#d9b8ff"), (1, "#7b4fd6")]) + rad("portal", [(0, "#ffffff"), (0.45, "#e6d4ff"), (1, "#9b6cf0", 0.2)], cy=0.7)
            + blur("tgl", 4))
    body = (f'<ellipse cx="64" cy="112" rx="56" ry="16" fill="#b98cff" opacity="0.7" filter="url(#tgl)"/>'
            f'<ellipse cx="64" cy="112" rx="52" ry="13" fill="url(#portal)" stroke="url(#gate)" stroke-width="8"/>'
            f'<ellipse cx="64" cy="112" rx="52" ry="13" fill="none" stroke="{INK}" stroke-width="2.5" opacity="0.7"/>'
            '<path d="M26,108 Q64,120 102,108" stroke="#ffffff" stroke-width="3" opacity="0.8" fill="none"/>')
    add("teleport_gate", S, S, defs, body)
    defs = lin("st", [(0, "#e6d4ff", 0.9), (1, "#b98cff", 0)])
    body = '<path d="M20,0 L108,0 L92,64 L36,64 Z" fill="url(#st)"/>'
    for (x, y, r) in [(40, 14, 4), (82, 10, 3), (60, 30, 5), (74, 46, 3), (50, 50, 2.5)]:
        body += (f'<path d="M{x},{y - r * 2} L{x + r * 0.6},{y - r * 0.6} L{x + r * 2},{y} L{x + r * 0.6},{y + r * 0.6} '
                 f'L{x},{y + r * 2} L{x - r * 0.6},{y + r * 0.6} L{x - r * 2},{y} L{x - r * 0.6},{y - r * 0.6} Z" fill="#ffffff"/>')
    add("teleport_deco", S, 64, defs, body)


def make_animals():
    """The animals and their cells: the mole and its crumble mound, the dizzy stars, the mouse,
    the hen, her nest (the finish) and the pennant of a waypoint."""
    # mole: head and shoulders out of the mound, paws on the rim
    defs = (rad("mf", [(0, "#d6a27a"), (1, "#7a4a2e")], cx=0.38, cy=0.3, r=0.75)
            + lin("mg", [(0, "#ffffff", 0.8), (1, "#ffffff", 0)]))
    body = (f'<path d="M26,104 C22,54 40,22 64,22 C88,22 106,54 102,104 Z" fill="url(#mf)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            '<ellipse cx="50" cy="38" rx="14" ry="7" fill="url(#mg)" transform="rotate(-25 50 38)"/>'
            '<ellipse cx="64" cy="70" rx="24" ry="17" fill="#f3d2b3"/>'
            f'<ellipse cx="64" cy="62" rx="11" ry="8" fill="#ff8fb1" stroke="{INK}" stroke-width="3"/>'
            '<ellipse cx="61" cy="59" rx="3.5" ry="2" fill="#ffffff" opacity="0.9"/>'
            f'<path d="M46,44 Q50,40 54,44" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
            f'<path d="M74,44 Q78,40 82,44" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
            '<ellipse cx="40" cy="60" rx="6" ry="3.5" fill="#ffb3cc" opacity="0.85"/><ellipse cx="88" cy="60" rx="6" ry="3.5" fill="#ffb3cc" opacity="0.85"/>'
            f'<path d="M56,80 L72,80" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>'
            '<rect x="59" y="80" width="10" height="8" rx="2" fill="#ffffff" stroke="#6b2f5a" stroke-width="2"/>'
            f'<ellipse cx="34" cy="100" rx="16" ry="10" fill="#f3d2b3" stroke="{INK}" stroke-width="4"/>'
            f'<ellipse cx="94" cy="100" rx="16" ry="10" fill="#f3d2b3" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M26,98 L26,104 M32,96 L32,104 M88,96 L88,104 M96,96 L96,104" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>')
    add("mole", S, S, defs, body)

    # mole tile: a mound of chocolate crumble with sprinkles
    rnd = random.Random(31)
    defs = rad("cm", [(0, "#a8714a"), (0.7, "#6e3f24"), (1, "#4e2a17")], cx=0.42, cy=0.3, r=0.8) + blur("msh", 3)
    body = (f'<ellipse cx="64" cy="112" rx="54" ry="10" fill="{INK}" opacity="0.3" filter="url(#msh)"/>'
            f'<path d="M8,110 C10,78 30,56 64,56 C98,56 118,78 120,110 Z" fill="url(#cm)" stroke="#3e2012" stroke-width="5" stroke-linejoin="round"/>'
            '<path d="M28,78 C38,66 52,62 62,62" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.35" fill="none"/>'
            '<ellipse cx="64" cy="74" rx="26" ry="9" fill="#3e2012" opacity="0.75"/>')
    cols = ["#ff8fb1", "#9fe6d0", "#ffe27a", "#a9c8ff", "#ffffff"]
    for k in range(16):
        x = rnd.uniform(20, 108); y = rnd.uniform(80, 104); a = rnd.uniform(0, 180)
        body += (f'<rect x="{f(x - 5)}" y="{f(y - 1.8)}" width="10" height="3.6" rx="1.8" fill="{cols[k % len(cols)]}" '
                 f'transform="rotate({f(a)} {f(x)} {f(y)})"/>')
    for k in range(7):
        x = rnd.uniform(24, 104); y = rnd.uniform(84, 106)
        body += f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(rnd.uniform(3, 5))}" fill="#8a5532" stroke="#3e2012" stroke-width="1.5"/>'
    add("mole_tile", S, S, defs, body)

    # dizzy stars over a stunned head
    body = ""
    for k, (x, y, r) in enumerate([(30, 40, 13), (64, 26, 15), (98, 40, 13)]):
        body += (f'<path d="{" ".join(("M" if i == 0 else "L") + f(px) + "," + f(py) for i, (px, py) in enumerate(star_pts(x, y, r, r * 0.45)))} Z" '
                 f'fill="#ffe27a" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>')
    body += f'<ellipse cx="64" cy="44" rx="44" ry="12" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.8" stroke-dasharray="8 7"/>'
    add("animal_stars", S, 64, "", body)

    # mouse: side view, running right, long pink tail
    defs = (rad("ms", [(0, "#ece8f4"), (1, "#9d97b3")], cx=0.4, cy=0.3, r=0.8)
            + lin("mg2", [(0, "#ffffff", 0.85), (1, "#ffffff", 0)]) + blur("ush", 3))
    body = (f'<ellipse cx="62" cy="112" rx="42" ry="7" fill="{INK}" opacity="0.28" filter="url(#ush)"/>'
            f'<path d="M24,90 C6,92 4,70 14,62 C20,56 12,48 6,52" fill="none" stroke="{INK}" stroke-width="9" stroke-linecap="round"/>'
            '<path d="M24,90 C6,92 4,70 14,62 C20,56 12,48 6,52" fill="none" stroke="#ffb3cc" stroke-width="4.5" stroke-linecap="round"/>'
            f'<path d="M20,92 C18,62 44,46 70,50 C96,54 116,70 118,84 C120,96 104,104 86,104 L36,104 C26,104 20,100 20,92 Z" fill="url(#ms)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            '<ellipse cx="50" cy="62" rx="16" ry="6" fill="url(#mg2)" transform="rotate(-15 50 62)"/>'
            f'<circle cx="78" cy="42" r="18" fill="url(#ms)" stroke="{INK}" stroke-width="5"/>'
            '<circle cx="78" cy="42" r="10" fill="#ffb3cc"/>'
            f'<circle cx="96" cy="70" r="5.5" fill="{INK}"/><circle cx="97.5" cy="68" r="2" fill="#ffffff"/>'
            f'<circle cx="119" cy="84" r="6" fill="#ff7fa3" stroke="{INK}" stroke-width="3"/>'
            '<ellipse cx="100" cy="86" rx="6" ry="3.5" fill="#ffb3cc" opacity="0.9"/>'
            f'<path d="M108,90 L124,96 M106,94 L120,104" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>'
            f'<ellipse cx="44" cy="106" rx="10" ry="5" fill="#ffb3cc" stroke="{INK}" stroke-width="3"/>'
            f'<ellipse cx="82" cy="106" rx="10" ry="5" fill="#ffb3cc" stroke="{INK}" stroke-width="3"/>')
    add("mouse", S, S, defs, body)

    # hen: round white body facing right, red comb, wing, orange feet
    defs = (rad("hw", [(0, "#ffffff"), (0.75, "#f7ecdd"), (1, "#e6d2b8")], cx=0.4, cy=0.3, r=0.8)
            + blur("hsh", 3))
    body = (f'<ellipse cx="64" cy="114" rx="38" ry="7" fill="{INK}" opacity="0.28" filter="url(#hsh)"/>'
            f'<path d="M52,104 L48,114 M52,110 L44,114 M52,110 L56,114 M78,104 L74,114 M78,110 L70,114 M78,110 L82,114" stroke="#f29a2e" stroke-width="4" stroke-linecap="round"/>'
            f'<path d="M18,60 C8,50 12,38 22,44 C20,34 30,32 32,44 Z" fill="#f1e4d2" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<path d="M74,22 C70,8 82,6 84,16 C88,4 100,8 96,20 C106,14 110,26 100,30 Z" fill="#f5566f" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<ellipse cx="64" cy="70" rx="46" ry="38" fill="url(#hw)" stroke="{INK}" stroke-width="5"/>'
            '<ellipse cx="48" cy="46" rx="16" ry="7" fill="#ffffff" opacity="0.9" transform="rotate(-25 48 46)"/>'
            f'<path d="M34,74 C40,62 60,62 66,76 C60,90 42,92 34,74 Z" fill="#f1e4d2" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<circle cx="88" cy="52" r="5.5" fill="{INK}"/><circle cx="89.5" cy="50" r="2" fill="#ffffff"/>'
            f'<path d="M104,56 L120,62 L104,70 Z" fill="#ffb63c" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
            f'<path d="M104,70 C110,76 108,84 102,82" fill="#f5566f" stroke="{INK}" stroke-width="3"/>'
            '<ellipse cx="90" cy="66" rx="7" ry="4" fill="#ffb3cc" opacity="0.85"/>')
    add("chicken", S, S, defs, body)

    # the finish: a woven basket nest with straw and an egg-shaped heart sign
    defs = (lin("bk", [(0, "#f3c37c"), (1, "#b8742e")]) + lin("eg", [(0, "#ffffff"), (1, "#ffd7e6")]) + blur("nsh", 3))
    body = (f'<ellipse cx="64" cy="114" rx="52" ry="8" fill="{INK}" opacity="0.28" filter="url(#nsh)"/>'
            f'<path d="M18,70 L26,42 C30,34 36,42 40,38 C44,30 50,40 56,34 C62,28 66,38 72,32 C78,28 82,38 88,34 C94,30 98,40 104,40 L110,70 Z" fill="#ffe9a8" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<ellipse cx="50" cy="60" rx="14" ry="18" fill="url(#eg)" stroke="{INK}" stroke-width="4"/>'
            f'<ellipse cx="78" cy="62" rx="13" ry="16" fill="url(#eg)" stroke="{INK}" stroke-width="4"/>'
            '<ellipse cx="46" cy="52" rx="4" ry="6" fill="#ffffff"/>'
            f'<path d="M12,68 L116,68 L104,110 L24,110 Z" fill="url(#bk)" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            '<path d="M16,82 L112,82 M20,96 L108,96" stroke="#8a5220" stroke-width="3.5" opacity="0.6"/>'
            '<path d="M36,70 L40,108 M56,70 L58,108 M76,70 L74,108 M94,70 L90,108" stroke="#fff2c8" stroke-width="3" opacity="0.6"/>'
            f'<path d="M64,88 C60,82 52,84 54,90 C55,94 64,100 64,100 C64,100 73,94 74,90 C76,84 68,82 64,88 Z" fill="#f5566f" stroke="{INK}" stroke-width="3"/>')
    add("chicken_nest", S, S, defs, body)

    # a waypoint: a striped mint pennant on a candy pole, planted in a tuft
    defs = lin("pn", [(0, "#b9f3df"), (1, "#4cc4a0")]) + blur("psh", 3)
    body = (f'<ellipse cx="60" cy="114" rx="30" ry="6" fill="{INK}" opacity="0.28" filter="url(#psh)"/>'
            f'<rect x="52" y="14" width="10" height="98" rx="5" fill="#ffffff" stroke="{INK}" stroke-width="4"/>'
            '<path d="M54,26 L60,20 M54,46 L60,40 M54,66 L60,60 M54,86 L60,80 M54,106 L60,100" stroke="#f5566f" stroke-width="4" stroke-linecap="round"/>'
            f'<path d="M62,18 L116,36 L62,56 Z" fill="url(#pn)" stroke="{INK}" stroke-width="4.5" stroke-linejoin="round"/>'
            f'<path d="{" ".join(("M" if i == 0 else "L") + f(px) + "," + f(py) for i, (px, py) in enumerate(star_pts(80, 37, 8, 3.6)))} Z" fill="#ffffff"/>'
            f'<circle cx="57" cy="12" r="7" fill="#ffe27a" stroke="{INK}" stroke-width="3.5"/>')
    add("chicken_flag", S, S, defs, body)


def main():
    make_cakes()
    make_board_bits()
    make_effects()
    make_ui()
    make_order_icons()
    make_objects()
    make_underlayers()
    make_travellers()
    make_animals()
    make_backgrounds()
    import boost_art
    boost_art.make(sys.modules[__name__])
    import make_art_boss
    make_art_boss.make_boss_art(sys.modules[__name__])
    import make_art_pets
    make_art_pets.make_pet_art(sys.modules[__name__])
    make_art_pets.make_cheer_art(sys.modules[__name__])
    make_art_pets.make_digit_art(sys.modules[__name__])
    os.makedirs(SVG_DIR, exist_ok=True)
    for fn in os.listdir(SVG_DIR):
        if fn.endswith(".svg"):
            os.remove(os.path.join(SVG_DIR, fn))
    with open(os.path.join(SVG_DIR, "manifest.txt"), "w") as m:
        for name, w, h, text in PICTURES:
            with open(os.path.join(SVG_DIR, name + ".svg"), "w") as fh:
                fh.write(text)
            m.write(f"{name} {w} {h}\n")
    with open(os.path.join(ART_DIR, "catalog.txt"), "w") as c:
        for name, w, h, text in PICTURES:
            c.write(f"{name} {name}.png\n")
    print(f"{len(PICTURES)} pictures written to {SVG_DIR}", file=sys.stderr)


if __name__ == "__main__":
    main()
