"""The part each level plays in the curve, and the win rates each part aims at (expert, person)."""

# (lowest, highest) win rates in per cent, expert then person.
TARGETS = {
    'intro': ((95, 100), (80, 100)),
    'normal': ((70, 90), (35, 60)),
    'hard': ((35, 50), (10, 25)),
    'breather': ((95, 100), (70, 100)),
}


# Far harder for a person than for the bot: a poor breather.
PLANNING = {'DropToBot', 'GoldMiner', 'BigGoldMiner'}


def roles(modes):
    """modes: list of mode names, level 1 first. Returns the role of every level, in the same order.

    Levels 1 to 10 are the introduction. From 30 on, every eighth level is hard (never a boss
    level, the one after it, or a gold dig, whose paging fixes its moves: then the next level);
    the level after a hard or boss level is a breather, and so is the fifth level without one
    (the fourth already, when it is not a gold or drop-to-bottom level).
    """
    out = []
    since = 0
    hard_due = False
    for i, mode in enumerate(modes):
        n = i + 1
        prev = out[-1] if out else None
        prev_boss = i > 0 and modes[i - 1] == 'Boss'
        hard_due = hard_due or (n >= 30 and n % 8 == 6)
        if n <= 10:
            r = 'intro'
        elif prev == 'hard' or prev_boss:
            r = 'breather'
        elif hard_due and mode not in ('Boss', 'BigGoldMiner'):
            r = 'hard'
            hard_due = False
        elif mode != 'Boss' and (since >= 5 or (since >= 4 and mode not in PLANNING)):
            r = 'breather'
        else:
            r = 'normal'
        since = 0 if r == 'breather' else since + 1
        out.append(r)
    return out
