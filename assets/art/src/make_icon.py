"""The program's icon: the violet cake over the other five on a berry tile.

Writes assets/art/src/icon/plumzet.svg (a 512 x 512 design, drawn with the cakes'
own shapes from make_art.py); tools/render-art.sh renders it into
assets/art/icon/plumzet-SIZE.png at the desktop's sizes.
"""
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
import make_art as art  # noqa: E402

SIZES = [16, 32, 48, 64, 128, 256, 512]


def icon_svg():
    defs = [
        art.lin("tile", [(0, "#b54a8e"), (0.55, "#8a2f6e"), (1, "#5a1a49")]),
        art.rad("glow", [(0, "#ffd7f1", 0.85), (1, "#ffd7f1", 0)]),
        art.lin("gloss", [(0, "#ffffff", 0.45), (1, "#ffffff", 0)]),
    ]
    body = [
        f'<path d="{art.rrect_path(16, 16, 480, 480, 104)}" fill="url(#tile)"/>',
        f'<path d="{art.rrect_path(16, 16, 480, 480, 104)}" fill="none" stroke="#3e0f32" stroke-width="10" opacity="0.5"/>',
        '<circle cx="256" cy="250" r="210" fill="url(#glow)"/>',
    ]
    # five small cakes around, the violet one large in the middle
    ring = [0, 1, 3, 4, 5]
    for k, ci in enumerate(ring):
        a = math.radians(-90 + 72 * k + 36)
        cx, cy = 256 + 168 * math.cos(a), 262 + 158 * math.sin(a)
        d, b = art.cake_group(ci, "plain", pid=f"r{k}", with_shadow=False)
        defs.append(d)
        body.append(f'<g transform="translate({art.f(cx - 48)},{art.f(cy - 48)}) scale(0.75)">{b}</g>')
    d, b = art.cake_group(2, "plain", pid="mid")
    defs.append(d)
    body.append(f'<g transform="translate(128,124) scale(2)">{b}</g>')
    body.append(f'<path d="{art.rrect_path(40, 30, 432, 170, 90)}" fill="url(#gloss)" opacity="0.5"/>')
    return art.svg_doc(1024, 1024, "\n".join(defs), "\n".join(body)).replace(
        'viewBox="0 0 1024 1024"', 'viewBox="0 0 512 512"')


def main():
    out = os.path.join(HERE, "icon")
    os.makedirs(out, exist_ok=True)
    with open(os.path.join(out, "plumzet.svg"), "w") as fh:
        fh.write(icon_svg())
    with open(os.path.join(out, "sizes.txt"), "w") as fh:
        fh.write(" ".join(str(s) for s in SIZES) + "\n")


if __name__ == "__main__":
    main()
