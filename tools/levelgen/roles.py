"""The part each level plays in the curve, and the win rates each part aims at (expert, person)."""

# (lowest, highest) win rates in per cent, expert then person.
TARGETS = {
    'intro': ((95, 100), (80, 100)),
    'normal': ((70, 90), (35, 60)),
    'hard': ((35, 50), (10, 25)),
    'breather': ((95, 100), (70, 100)),
}


def roles(modes):
    """modes: list of mode names, level 1 first. Returns the role of every level, in the same order.

    Levels 1 to 10 are the introduction. From 30 on, every eighth level is hard (never a boss
    level or the one after it); the level after a hard or boss level is a breather, and so is
    any level that would leave more than four levels in a row without one.
    """
    out = []
    since = 0
    for i, mode in enumerate(modes):
        n = i + 1
        prev = out[-1] if out else None
        prev_boss = i > 0 and modes[i - 1] == 'Boss'
        if n <= 10:
            r = 'intro'
        elif prev == 'hard' or prev_boss:
            r = 'breather'
        elif n >= 30 and n % 8 == 6 and mode != 'Boss':
            r = 'hard'
        elif since >= 4 and mode != 'Boss':
            r = 'breather'
        else:
            r = 'normal'
        since = 0 if r == 'breather' else since + 1
        out.append(r)
    return out
