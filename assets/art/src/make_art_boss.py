"""Pictures of the boss fights: the three boss figures, the warning bubble before an attack,
the bar's heart, and the sparkle of a hit. Drawn with the helpers of make_art.py."""


def make_boss_art(m):
    add, lin, rad, blur, f = m.add, m.lin, m.rad, m.blur, m.f
    INK = m.INK

    def pup(pid, fur, fur_dark, belly, ear, cheek, extra_back="", extra_front="", mouth="grin"):
        """A round, grumpy bakery pup, seen from the front, 256 x 256."""
        defs = (rad(pid + "fur", [(0, m.mix(fur, "#ffffff", 0.35)), (0.65, fur), (1, fur_dark)], cx=0.42, cy=0.35, r=0.7)
                + rad(pid + "bel", [(0, "#ffffff"), (1, belly)], cx=0.5, cy=0.3, r=0.7)
                + lin(pid + "ear", [(0, ear), (1, m.mix(ear, INK, 0.35))])
                + blur(pid + "sh", 5))
        b = f'<ellipse cx="128" cy="238" rx="86" ry="14" fill="{INK}" opacity="0.3" filter="url(#{pid}sh)"/>'
        b += extra_back
        # ears
        b += (f'<path d="M62,70 C30,60 18,110 34,150 C44,170 64,150 70,124 Z" fill="url(#{pid}ear)" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
              f'<path d="M194,70 C226,60 238,110 222,150 C212,170 192,150 186,124 Z" fill="url(#{pid}ear)" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>')
        # body and head: one soft blob
        b += (f'<path d="M128,42 C196,42 226,96 222,150 C218,206 182,232 128,232 C74,232 38,206 34,150 C30,96 60,42 128,42 Z" '
              f'fill="url(#{pid}fur)" stroke="{INK}" stroke-width="8"/>')
        b += f'<ellipse cx="128" cy="186" rx="62" ry="40" fill="url(#{pid}bel)" opacity="0.95"/>'
        # feet
        b += (f'<ellipse cx="90" cy="226" rx="26" ry="14" fill="{fur_dark}" stroke="{INK}" stroke-width="6"/>'
              f'<ellipse cx="166" cy="226" rx="26" ry="14" fill="{fur_dark}" stroke="{INK}" stroke-width="6"/>')
        # angry brows and eyes
        b += (f'<path d="M76,96 L116,110" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
              f'<path d="M180,96 L140,110" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
              f'<ellipse cx="98" cy="126" rx="15" ry="17" fill="#ffffff" stroke="{INK}" stroke-width="5"/>'
              f'<ellipse cx="158" cy="126" rx="15" ry="17" fill="#ffffff" stroke="{INK}" stroke-width="5"/>'
              f'<circle cx="102" cy="130" r="8" fill="{INK}"/><circle cx="154" cy="130" r="8" fill="{INK}"/>'
              '<circle cx="105" cy="126" r="3" fill="#ffffff"/><circle cx="157" cy="126" r="3" fill="#ffffff"/>')
        # cheeks
        b += (f'<ellipse cx="70" cy="160" rx="14" ry="9" fill="{cheek}" opacity="0.7"/>'
              f'<ellipse cx="186" cy="160" rx="14" ry="9" fill="{cheek}" opacity="0.7"/>')
        # snout and nose
        b += (f'<ellipse cx="128" cy="158" rx="34" ry="24" fill="#fff4f0" stroke="{INK}" stroke-width="5"/>'
              f'<path d="M116,146 C116,138 140,138 140,146 C140,154 130,158 128,158 C126,158 116,154 116,146 Z" fill="{INK}"/>'
              '<ellipse cx="124" cy="144" rx="4" ry="2.5" fill="#ffffff" opacity="0.8"/>')
        if mouth == "grin":
            b += (f'<path d="M104,168 Q128,186 152,168" stroke="{INK}" stroke-width="6" fill="none" stroke-linecap="round"/>'
                  f'<path d="M110,171 L114,182 L119,174 Z M146,171 L142,182 L137,174 Z" fill="#ffffff" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
        else:  # the big open mouth of the cake eater
            b += (f'<path d="M96,166 C100,206 156,206 160,166 Q128,176 96,166 Z" fill="#7a2146" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
                  '<path d="M110,190 C118,178 138,178 146,190 C140,198 116,198 110,190 Z" fill="#ff7f95"/>'
                  f'<path d="M102,168 L108,180 L114,170 Z M154,168 L148,180 L142,170 Z" fill="#ffffff" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
        # gloss
        b += '<ellipse cx="88" cy="70" rx="26" ry="12" fill="#ffffff" opacity="0.45" transform="rotate(-24 88 70)"/>'
        b += extra_front
        add(pid, 256, 256, defs, b)

    # 1: the crumb hound, a cocoa pup in a tilted chef's hat
    hat = (f'<path d="M92,58 C70,50 72,18 98,22 C104,4 136,2 144,20 C170,12 186,40 166,54 L160,70 L98,74 Z" '
           f'fill="#ffffff" stroke="{INK}" stroke-width="7" stroke-linejoin="round" transform="rotate(-10 128 50)"/>'
           f'<rect x="96" y="60" width="66" height="16" rx="6" fill="#ffe3f0" stroke="{INK}" stroke-width="6" transform="rotate(-10 128 50)"/>')
    pup("boss_1", "#c98a5a", "#8a5230", "#f7d9bd", "#7a4426", "#ff8fa6", extra_front=hat)

    # 2: the sugar witch pup, lilac, with a starry pointed hat and a whisk for a wand
    hat2 = (f'<path d="M128,-2 C140,20 168,46 186,62 C150,74 106,74 70,62 C92,44 116,20 128,-2 Z" fill="#6a4fc4" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
            f'<ellipse cx="128" cy="64" rx="66" ry="12" fill="#8d6fe0" stroke="{INK}" stroke-width="6"/>'
            '<path d="M120,30 l4,-9 l4,9 l9,1 l-7,6 l2,9 l-8,-5 l-8,5 l2,-9 l-7,-6 Z" fill="#ffe45c"/>'
            '<circle cx="146" cy="48" r="4" fill="#ffffff"/><circle cx="104" cy="52" r="3" fill="#ffffff"/>')
    whisk = (f'<path d="M214,176 L246,120" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
             f'<path d="M246,120 C226,96 238,70 252,74 C262,82 262,110 246,120 Z" fill="none" stroke="#d9d2ea" stroke-width="5"/>'
             f'<path d="M246,120 C236,100 246,80 252,74" fill="none" stroke="#d9d2ea" stroke-width="4"/>'
             '<path d="M232,76 l3,-7 l3,7 l7,1 l-6,4 l2,7 l-6,-4 l-6,4 l2,-7 l-5,-4 Z" fill="#ffe45c"/>')
    pup("boss_2", "#c9b3ff", "#8a6fd6", "#f1e9ff", "#7b5cc8", "#ff9ecb", extra_back=whisk, extra_front=hat2)

    # 3: the gobble pug, mint and round, with a napkin tied on and a huge mouth
    napkin = (f'<path d="M84,198 L128,232 L172,198 Z" fill="#ffffff" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
              '<path d="M100,206 L156,206 M112,216 L144,216" stroke="#ff9ecb" stroke-width="5" stroke-linecap="round"/>'
              f'<circle cx="100" cy="60" r="12" fill="#ffffff" stroke="{INK}" stroke-width="5"/><circle cx="156" cy="60" r="12" fill="#ffffff" stroke="{INK}" stroke-width="5"/>')
    pup("boss_3", "#8fe0b8", "#3fa57c", "#e6fff2", "#3f9a74", "#ff8fa6", extra_front=napkin, mouth="open")

    # the warning bubble shown the move before an attack
    defs = lin("wb", [(0, "#ff9a7a"), (1, "#f5566f")])
    body = (f'<path d="M18,12 H110 A12,12 0 0 1 122,24 V80 A12,12 0 0 1 110,92 H58 L36,116 L40,92 H18 A12,12 0 0 1 6,80 V24 A12,12 0 0 1 18,12 Z" '
            f'fill="url(#wb)" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
            f'<rect x="56" y="24" width="16" height="40" rx="8" fill="#ffffff"/><circle cx="64" cy="78" r="8" fill="#ffffff"/>'
            '<path d="M20,22 H60" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.6"/>')
    add("boss_warn", 128, 128, defs, body)

    # the heart at the start of the boss's bar
    defs = lin("bh", [(0, "#ff9ab0"), (1, "#e0335a")])
    body = (f'<path d="M64,112 C20,84 6,60 10,40 C14,16 46,8 64,32 C82,8 114,16 118,40 C122,60 108,84 64,112 Z" '
            f'fill="url(#bh)" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
            '<ellipse cx="38" cy="38" rx="14" ry="9" fill="#ffffff" opacity="0.75" transform="rotate(-30 38 38)"/>')
    add("boss_heart", 128, 128, defs, body)
