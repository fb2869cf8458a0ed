"""Pictures of the boosters, the gold bug and its energy dots, and the map's avatar.

Called from make_art.main() with the make_art module, whose helpers it uses.
"""
import math


def make(m):
    INK = m.INK
    add, lin, rad, blur, f = m.add, m.lin, m.rad, m.blur, m.f
    rrect_path, circle_path, rounded_polygon, star_pts = m.rrect_path, m.circle_path, m.rounded_polygon, m.star_pts

    def badge(base, dark, inner):
        """A round candy badge (96 box) with an inner glyph."""
        defs = (lin("bg", [(0, m.mix(base, "#ffffff", 0.4)), (0.55, base), (1, dark)]) + blur("bb", 2.5)
                + lin("gl", [(0, "#ffffff", 0.8), (1, "#ffffff", 0)]))
        body = (f'<circle cx="48" cy="52" r="42" fill="{INK}" opacity="0.3" filter="url(#bb)"/>'
                '<circle cx="48" cy="48" r="43" fill="#ffffff"/>'
                f'<circle cx="48" cy="48" r="39" fill="{m.mix(dark, INK, 0.3)}"/>'
                '<circle cx="48" cy="48" r="36" fill="url(#bg)"/>'
                '<ellipse cx="48" cy="27" rx="24" ry="11" fill="url(#gl)"/>' + inner)
        return defs, body

    def outlined(d, fill="#ffffff", sw=4):
        return (f'<path d="{d}" fill="{INK}" stroke="{INK}" stroke-width="{sw + 7}" stroke-linejoin="round" stroke-linecap="round"/>'
                f'<path d="{d}" fill="{fill}" stroke="{fill}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"/>')

    # OneShot: a magic wand with a star tip
    wand = ('<g transform="rotate(-40 48 50)">'
            + outlined(rrect_path(44, 38, 9, 44, 4), "#ffe9f3", 2)
            + f'<rect x="44" y="62" width="9" height="8" fill="#e86fa0"/>'
            + '</g>')
    star = rounded_polygon(star_pts(36, 36, 20, 9), [3, 1.5] * 5)
    inner = wand + outlined(star, "#fff06a", 3) + '<circle cx="66" cy="24" r="3.5" fill="#ffffff"/><circle cx="72" cy="40" r="2.5" fill="#ffffff"/>'
    add("boost_oneshot", 96, 96, *badge("#ff8fc0", "#c4306e", inner))

    # AddMove: +5
    inner = (f'<text x="48" y="62" text-anchor="middle" font-family="Comfortaa, sans-serif" font-weight="bold" font-size="40" '
             f'fill="{INK}" stroke="{INK}" stroke-width="9" stroke-linejoin="round">+5</text>'
             '<text x="48" y="62" text-anchor="middle" font-family="Comfortaa, sans-serif" font-weight="bold" font-size="40" fill="#ffffff">+5</text>')
    add("boost_addmove", 96, 96, *badge("#7fe07a", "#2f8a3a", inner))

    # Lighting: a bolt
    bolt = rounded_polygon([(54, 14), (28, 54), (46, 54), (40, 82), (68, 40), (50, 40), (58, 14)], [3] * 7)
    add("boost_lighting", 96, 96, *badge("#ffc04a", "#d0600e", outlined(bolt, "#fff7b0", 3)))

    # Vertical and horizontal: a striped beam with arrow heads both ways
    def arrows(vertical):
        pts = [(48, 12), (66, 32), (55, 32), (55, 64), (66, 64), (48, 84), (30, 64), (41, 64), (41, 32), (30, 32)]
        if not vertical:
            pts = [(y, x) for (x, y) in pts]
        return outlined(rounded_polygon(pts, [3] * len(pts)), "#ffffff", 3)
    add("boost_vertical", 96, 96, *badge("#6cc4ff", "#2b66a8", arrows(True)))
    add("boost_horizontal", 96, 96, *badge("#c79bff", "#6b3fc0", arrows(False)))

    # Pre-level booster 2: a long link of one colour (three dots joined)
    inner = (f'<path d="M22,66 L48,40 L74,58" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>'
             '<path d="M22,66 L48,40 L74,58" fill="none" stroke="#fff2a0" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>')
    for (x, y) in ((22, 66), (48, 40), (74, 58)):
        inner += outlined(circle_path(x, y, 10), "#ff6f8f", 2)
    add("preboost_link", 96, 96, *badge("#ffd6e6", "#e86fa0", inner))

    # The gold bug: a golden beetle seen from above, head up, wings parted a little
    defs = (lin("shell", [(0, "#fff3a6"), (0.45, "#ffc83a"), (1, "#c97a0c")], 0, 0, 1, 1) + blur("sh", 3)
            + rad("wing", [(0, "#ffffff", 0.85), (1, "#cfe9ff", 0.35)]) + lin("head", [(0, "#8d4a78"), (1, "#4a1c3c")]))
    body = (f'<ellipse cx="64" cy="78" rx="34" ry="40" fill="{INK}" opacity="0.3" filter="url(#sh)"/>'
            # wings
            '<ellipse cx="34" cy="58" rx="24" ry="13" fill="url(#wing)" stroke="#9ac6ee" stroke-width="2" transform="rotate(-28 34 58)"/>'
            '<ellipse cx="94" cy="58" rx="24" ry="13" fill="url(#wing)" stroke="#9ac6ee" stroke-width="2" transform="rotate(28 94 58)"/>'
            # antennae
            f'<path d="M56,30 C50,16 44,12 38,10 M72,30 C78,16 84,12 90,10" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
            '<circle cx="38" cy="10" r="4" fill="#ffcf33"/><circle cx="90" cy="10" r="4" fill="#ffcf33"/>'
            # head
            '<ellipse cx="64" cy="36" rx="15" ry="12" fill="url(#head)"/>'
            '<circle cx="58" cy="34" r="3" fill="#ffffff"/><circle cx="70" cy="34" r="3" fill="#ffffff"/>'
            # shell
            f'<ellipse cx="64" cy="76" rx="30" ry="36" fill="#a8620c"/>'
            '<ellipse cx="64" cy="74" rx="27" ry="33" fill="url(#shell)"/>'
            f'<path d="M64,44 L64,106" stroke="#a8620c" stroke-width="3"/>'
            '<circle cx="52" cy="66" r="5" fill="#e08a10"/><circle cx="76" cy="66" r="5" fill="#e08a10"/>'
            '<circle cx="54" cy="88" r="4" fill="#e08a10"/><circle cx="74" cy="88" r="4" fill="#e08a10"/>'
            '<ellipse cx="52" cy="54" rx="8" ry="4" fill="#ffffff" opacity="0.8" transform="rotate(-30 52 54)"/>')
    add("goldbug", 128, 128, defs, body)

    # An energy dot: a small glowing orb
    defs = rad("orb", [(0, "#ffffff"), (0.35, "#fff4a0"), (0.7, "#ffb23a", 0.75), (1, "#ff7a2a", 0)])
    body = '<circle cx="32" cy="32" r="31" fill="url(#orb)"/><circle cx="27" cy="26" r="5" fill="#ffffff"/>'
    add("energy_dot", 64, 64, defs, body)

    # The map's avatar: a round pin with a little baker's face and hat
    defs = (lin("pin", [(0, "#ff9fc4"), (1, "#d8407e")]) + blur("ps", 3)
            + rad("face", [(0, "#ffe9d6"), (1, "#f6c49e")]))
    pin = "M64,150 C52,128 14,104 14,64 A50,50 0 1 1 114,64 C114,104 76,128 64,150 Z"
    body = (f'<path d="{pin}" fill="{INK}" opacity="0.3" transform="translate(0,5)" filter="url(#ps)"/>'
            f'<path d="{pin}" fill="#ffffff" stroke="#ffffff" stroke-width="8" stroke-linejoin="round"/>'
            f'<path d="{pin}" fill="url(#pin)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            '<circle cx="64" cy="68" r="34" fill="url(#face)" stroke="#c98a62" stroke-width="2"/>'
            # hat
            '<path d="M36,50 C30,30 46,20 54,28 C56,14 74,14 76,28 C84,20 100,30 92,50 Z" fill="#ffffff" stroke="#d7c2cf" stroke-width="3"/>'
            '<rect x="38" y="46" width="52" height="9" rx="4" fill="#fff4f8" stroke="#d7c2cf" stroke-width="2"/>'
            # eyes, cheeks, smile
            f'<circle cx="52" cy="70" r="4.5" fill="{INK}"/><circle cx="76" cy="70" r="4.5" fill="{INK}"/>'
            '<circle cx="53.5" cy="68.5" r="1.5" fill="#ffffff"/><circle cx="77.5" cy="68.5" r="1.5" fill="#ffffff"/>'
            '<ellipse cx="44" cy="80" rx="6" ry="4" fill="#ff8fae" opacity="0.7"/><ellipse cx="84" cy="80" rx="6" ry="4" fill="#ff8fae" opacity="0.7"/>'
            f'<path d="M56,84 Q64,92 72,84" fill="none" stroke="{INK}" stroke-width="3.5" stroke-linecap="round"/>'
            '<ellipse cx="38" cy="34" rx="10" ry="5" fill="#ffffff" opacity="0.6" transform="rotate(-35 38 34)"/>')
    add("map_avatar", 128, 160, defs, body)
    # The boss levels' mark on the map: a small gold crown
    crown = rounded_polygon([(14, 70), (10, 30), (32, 48), (48, 18), (64, 48), (86, 30), (82, 70)], [4] * 7)
    defs = lin("cr", [(0, "#fff1a0"), (0.5, "#ffc83a"), (1, "#d0780c")]) + blur("cb", 2)
    body = (f'<path d="{crown}" fill="{INK}" opacity="0.3" transform="translate(0,4)" filter="url(#cb)"/>'
            f'<path d="{crown}" fill="#a8620c" stroke="#a8620c" stroke-width="8" stroke-linejoin="round"/>'
            f'<path d="{crown}" fill="url(#cr)"/>'
            f'<rect x="14" y="70" width="68" height="12" rx="5" fill="#e08a10" stroke="#a8620c" stroke-width="4"/>'
            '<circle cx="48" cy="56" r="7" fill="#ff6f8f" stroke="#ffffff" stroke-width="2"/>'
            '<circle cx="10" cy="30" r="5" fill="#fff5c0"/><circle cx="48" cy="18" r="5" fill="#fff5c0"/><circle cx="86" cy="30" r="5" fill="#fff5c0"/>')
    add("mode_boss", 96, 96, defs, body)
    _ = (f, math)
