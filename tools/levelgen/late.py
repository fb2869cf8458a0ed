"""Levels 101 to 200 and the boards of every boss level, drawn from a plan.

Each level of PLAN names its mode and what it brings; `draw(n)` turns that into the drawings
levelgen.py reads (see its LEGEND), from a random source seeded with the level number, so the
same plan always draws the same levels. The moves and order targets drawn here are first
guesses: tune.py measures the levels with both bots and keeps its figures in tuning.json, which
levelgen.py applies on top.
"""
import random

# Modes by letter.
MODES = {'O': 'Order', 'K': 'Cookie', 'M': 'Mole', 'D': 'DropToBot', 'U': 'Mouse', 'G': 'GoldMiner',
         'W': 'BigGoldMiner', 'C': 'Chicken', 'B': 'Boss'}

# Levels 101 to 200, ten to a line.
PLAN = ('UOKMCDOGUW'   # 101-110
        'OCKMDUBOKG'   # 111-120
        'MCGODUWKOC'   # 121-130
        'MDUBODKMGC'   # 131-140
        'OUKDMKOWUC'   # 141-150
        'BOMDKGCOUM'   # 151-160
        'KDOWUCMBOK'   # 161-170
        'DGUMCOKDWO'   # 171-180
        'MUCKBODGMU'   # 181-190
        'WKCODMUKCB')  # 191-200

# Each boss level's type (the six types, each more than once over the game).
BOSSES = {55: 'Boss5', 60: 'GenLock', 70: 'GenIce', 80: 'GenCupCake', 90: 'EatCake', 100: 'GenMouse',
          117: 'GenLock', 134: 'GenCupCake', 151: 'EatCake', 168: 'GenIce', 185: 'Boss5', 200: 'GenMouse'}

# The named twists: a new combination every 10 to 12 levels.
TWISTS = {
    101: 'mice on carousels',
    112: 'a hen under a shelf that teleports pass',
    123: 'moles over gold',
    136: 'drop items under turrets',
    146: 'cookies under cupcakes',
    157: 'a long wide journey (36 columns)',
    169: 'stones on islands',
    179: 'gold under triple ice, 24 columns',
    181: 'moles on belts through teleports',
    191: 'every element on a 24-column gold dig',
}

# Wide boards: level -> columns. A gold dig pages on two columns every four moves, so its width
# sets the moves it needs; a hen's journey pages on seven columns each time she reaches a
# waypoint, so its width is 8 plus a multiple of 7.
WIDE = {110: 24, 127: 16, 140: 22, 148: 24, 157: 36, 164: 16, 179: 24, 191: 24, 199: 15}

# Board shapes, top row first; '#' is a hole. 'ports' are (column, entry row, exit row) of
# teleports that pass a shelf; 'belts' names the carousel drawings that fit.
SHAPES = {
    'rect': dict(rows=['........'] * 9, belts=['loop', 'belts', 'two_loops']),
    'funnel': dict(rows=['........', '........', '........', '........', '........', '#......#', '##....##',
                         '###..###', '###..###'], belts=['loop']),
    'hourglass': dict(rows=['........', '........', '#......#', '##....##', '###..###', '##....##', '#......#',
                            '........', '........'], belts=[]),
    'islands': dict(rows=['........', '........', '...##...', '...##...', '...##...', '...##...', '...##...',
                          '........', '........'], belts=['belts']),
    'shelves': dict(rows=['........', '........', '........', '##....##', '........', '........', '........',
                          '........', '........'], ports=[(0, 2, 4), (7, 2, 4), (1, 2, 4), (6, 2, 4)], belts=['lower']),
    'bridge': dict(rows=['........', '........', '........', '........', '###..###', '........', '........',
                         '........', '........'], ports=[(1, 3, 5), (6, 3, 5)], belts=[]),
    'diamond': dict(rows=['##....##', '#......#', '........', '........', '........', '........', '........',
                          '#......#', '##....##'], belts=['loop']),
    'cross': dict(rows=['##....##', '##....##', '........', '........', '........', '........', '........',
                        '##....##', '##....##'], belts=['loop']),
    'notches': dict(rows=['........', '........', '#......#', '........', '#......#', '........', '#......#',
                          '........', '........'], belts=['loop']),
    'arch': dict(rows=['........', '........', '........', '........', '........', '........', '...##...',
                       '..####..', '..####..'], belts=['two_loops']),
    'pillars': dict(rows=['........', '........', '.#....#.', '.#....#.', '........', '........', '...##...',
                          '........', '........'], belts=[]),
    'narrow': dict(rows=['.......'] * 9, belts=[]),
    'short': dict(rows=['........'] * 8, belts=['belts8']),
}

BELT_DRAWINGS = {
    'loop': ['........', '........', '..>>>v..', '..^..v..', '..^..v..', '..^<<<..', '........', '........', '........'],
    'belts': ['........', '>>>>>>>>', '........', '........', '........', '........', '........', '<<<<<<<<', '........'],
    'two_loops': ['........', '>>>v>>>v', '^..v^..v', '^<<<^<<<', '........', '........', '........', '........', '........'],
    'lower': ['........', '........', '........', '........', '........', '>>>>>>>v', '^<<<<<<<', '........', '........'],
    'belts8': ['........', '>>>>>>>>', '........', '........', '........', '........', '<<<<<<<<', '........'],
}

COLOURS = ['Blue', 'Orange', 'Violet', 'Yellow', 'Green', 'Red']

# The obstacles that come back in turn, two or three a level, so none stays away for long.
EXTRAS = ['ice', 'stones', 'locks', 'tokens', 'cupcakes', 'turrets', 'belts', 'ports', 'striped', 'ice2']


def mode_of(n):
    if n in BOSSES:
        return 'Boss'
    return MODES[PLAN[n - 101]]


# What may stand on a belt: cakes (plain, locked, striped, over cookies) and the riding pieces.
RIDERS = set('.-|lLkKcCQdmu')


class Drawing:
    """Three layers of characters, top row first, and what was placed."""

    def __init__(self, rows):
        self.h = len(rows)
        self.w = len(rows[0])
        self.cake = [list(r) for r in rows]
        self.below = [['.'] * self.w for _ in rows]
        self.lowest = [['.'] * self.w for _ in rows]
        self.belt = set()
        self.kept = set()

    def open(self, x, r):
        return 0 <= x < self.w and 0 <= r < self.h and self.cake[r][x] == '.' and (x, r) not in self.kept

    def keep(self, x, r):
        """Keeps a cell free of anything placed later (a hen's way into her target)."""
        self.kept.add((x, r))

    def put(self, x, r, ch):
        # a belt carries cakes and the pieces that ride; anything else on it would be run into
        if (x, r) in self.belt and ch not in RIDERS:
            return False
        if self.open(x, r):
            self.cake[r][x] = ch
            return True
        return False

    def free(self, rnd, rows=None, cols=None, off_belts=False):
        cells = [(x, r) for r in (rows if rows is not None else range(self.h)) for x in (cols if cols is not None else range(self.w))
                 if self.open(x, r) and not (off_belts and (x, r) in self.belt)]
        rnd.shuffle(cells)
        return cells

    def scatter(self, rnd, ch, k, rows=None, cols=None, off_belts=False, symmetric=True):
        placed = 0
        for x, r in self.free(rnd, rows, cols, off_belts):
            if placed >= k:
                break
            if self.put(x, r, ch):
                placed += 1
                mx = self.w - 1 - x
                if symmetric and placed < k and (not off_belts or (mx, r) not in self.belt) and self.put(mx, r, ch):
                    placed += 1
        return placed

    def count(self, ch):
        return sum(row.count(ch) for row in self.cake)

    def rows(self, layer):
        return [''.join(r) for r in layer]


def colours_for(n, rnd, k):
    c = COLOURS[:]
    rnd.shuffle(c)
    return c[:k]


def extras_for(n):
    i = (n * 3) % len(EXTRAS)
    picks = [EXTRAS[i], EXTRAS[(i + 4) % len(EXTRAS)]]
    if n % 3 == 0:
        picks.append(EXTRAS[(i + 7) % len(EXTRAS)])
    return picks


def add_extras(d, rnd, extras, shape, orders):
    """Puts the level's returning obstacles on the drawing; a cupcake order joins when cupcakes do."""
    for e in extras:
        if e == 'belts' and shape.get('belts') and d.w == 8:
            name = rnd.choice(shape['belts'])
            pattern = BELT_DRAWINGS[name]
            if len(pattern) == d.h and all(d.cake[r][x] == '.' or pattern[r][x] == '.'
                                           for r in range(d.h) for x in range(d.w)):
                for r in range(d.h):
                    for x in range(d.w):
                        if pattern[r][x] != '.':
                            d.below[r][x] = pattern[r][x]
                            d.belt.add((x, r))
        elif e == 'ports' and shape.get('ports'):
            pid = 0
            for x, entry, exit_row in shape['ports']:
                if pid < 2 and d.open(x, entry) and d.open(x, exit_row) and d.lowest[entry][x] == '.':
                    d.lowest[entry][x] = 'AB'[pid]
                    d.lowest[exit_row][x] = 'ab'[pid]
                    pid += 1
        elif e == 'ice':
            d.scatter(rnd, 'i', rnd.choice([4, 6, 8]), rows=range(3, d.h - 1))
        elif e == 'ice2':
            d.scatter(rnd, rnd.choice('IJ'), rnd.choice([2, 4]), rows=range(2, d.h - 2))
        elif e == 'stones':
            for _ in range(rnd.choice([2, 3])):
                d.scatter(rnd, rnd.choice('456789'), 2, rows=range(2, d.h - 1), off_belts=True)
        elif e == 'locks':
            d.scatter(rnd, rnd.choice('lL'), rnd.choice([4, 6]), rows=range(1, d.h - 1))
        elif e == 'tokens':
            d.scatter(rnd, rnd.choice('23'), 2, rows=range(2, d.h - 2))
        elif e == 'cupcakes':
            k = d.scatter(rnd, rnd.choice('cC'), rnd.choice([4, 6]), rows=range(2, d.h - 1))
            k = d.count('c') + d.count('C')
            if k and not any(o[0] == 'CupCake' for o in orders) and len(orders) < 3:
                orders.append(('CupCake', k))
        elif e == 'turrets':
            d.scatter(rnd, rnd.choice('rw'), 1, rows=range(1, d.h - 1), symmetric=False)
        elif e == 'striped':
            d.scatter(rnd, '-', 1, rows=range(2, d.h - 1), symmetric=False)
            d.scatter(rnd, '|', 1, rows=range(2, d.h - 1), symmetric=False)


def colour_target(ncol, norders, moves):
    per = {4: 2.6, 5: 2.0, 6: 1.5}[ncol] * moves
    return int(round(per * (1.0 if norders == 1 else 0.8 if norders == 2 else 0.62) / 2)) * 2


def draw(n):
    """The drawings and rule of level n (a boss level or one of 101 to 200)."""
    rnd = random.Random(n * 7919)
    mode = mode_of(n)
    ncol = 5 if n > 100 else 4
    if n % 9 == 0 and mode in ('Order', 'Chicken', 'Mouse'):
        ncol = 6 if n > 150 else 5
    if mode in ('DropToBot', 'GoldMiner', 'BigGoldMiner'):
        ncol = 4 if n % 2 or mode == 'BigGoldMiner' else 5
    colours = colours_for(n, rnd, ncol)
    moves = 24
    orders = []
    extras = extras_for(n)
    twist = TWISTS.get(n)

    if mode in ('BigGoldMiner',) or (mode == 'Chicken' and n in WIDE):
        return wide_level(n, rnd, mode, colours, twist)

    shape_names = list(SHAPES)
    if mode == 'DropToBot':
        shape_names = ['rect', 'funnel', 'shelves', 'bridge', 'diamond', 'notches', 'short']
    elif mode == 'Boss':
        shape_names = ['diamond', 'cross', 'notches', 'pillars', 'hourglass', 'arch', 'islands', 'funnel']
    name = shape_names[(n * 5 + n // 7) % len(shape_names)]
    if twist == 'stones on islands':
        name = 'islands'
    elif twist in ('a hen under a shelf that teleports pass', 'moles on belts through teleports'):
        name = 'shelves'
    elif twist == 'mice on carousels':
        name = 'rect'
    shape = SHAPES[name]
    d = Drawing(shape['rows'])

    if twist == 'mice on carousels':
        extras = ['belts', 'striped']
    elif twist == 'a hen under a shelf that teleports pass':
        extras = ['ports', 'ice']
    elif twist == 'moles on belts through teleports':
        extras = ['belts', 'ports']
    elif twist == 'drop items under turrets':
        extras = ['turrets', 'ice', 'stones']
    elif twist == 'cookies under cupcakes':
        extras = ['locks']
    elif twist == 'stones on islands':
        extras = ['stones', 'stones', 'ice']
    elif twist == 'moles over gold':
        extras = ['locks']
    # Belts and teleports first: the rest keeps clear of them where it must.
    extras = sorted(extras, key=lambda e: e not in ('belts', 'ports'))
    add_extras(d, rnd, [e for e in extras if e in ('belts', 'ports')], shape, orders)

    if mode == 'Order':
        pass
    elif mode == 'Cookie':
        rows = range(2, d.h - 1)
        layers = 0
        for x, r in d.free(rnd, rows=rows):
            if layers >= 30:
                break
            if (x + r + n) % 3 != 0:
                ch = 'K' if (x * r + n) % 4 == 0 else 'k'
                d.put(x, r, ch)
                layers += 2 if ch == 'K' else 1
        if twist == 'cookies under cupcakes':
            # cupcakes stand on cookie cells: their cell's cookie breaks when they do
            cookies = [(x, r) for r in range(d.h) for x in range(d.w) if d.cake[r][x] in 'kK']
            for x, r in cookies[::3]:
                d.cake[r][x] = 'Q'
            orders.append(('CupCake', sum(row.count('Q') for row in d.cake)))
        layers = sum(row.count('k') + 2 * row.count('K') + 2 * row.count('Q') for row in d.cake)
        orders.insert(0, ('Cookie', layers))
    elif mode == 'Mole':
        moles = 2 if n % 3 else 1
        d.scatter(rnd, 'm', moles, rows=range(1, d.h - 2), symmetric=False)
        # No spare mounds: a hit mole flees to a free mound and is caught only when none is left,
        # and every move it is not hit it digs a new one, so spare mounds put the catch out of a
        # casual player's reach (the expert bot still finds it).
        orders.append(('Mole', d.count('m')))
    elif mode == 'DropToBot':
        items = 2 + (n % 3 == 0)
        top = [x for x in range(d.w) if d.open(x, 0)]
        rnd.shuffle(top)
        for x in sorted(top[:items]):
            d.put(x, 0, 'd')
        orders.append(('DropToBot', d.count('d')))
        moves = 26
    elif mode == 'Mouse':
        mice = 3 + (n % 2)
        d.scatter(rnd, 'u', mice, rows=range(1, d.h - 2), off_belts=False)
        orders.append(('Mouse', d.count('u')))
        if 'striped' not in extras:
            extras = extras + ['striped']
    elif mode == 'GoldMiner':
        spots = d.free(rnd, rows=range(1, d.h - 1), off_belts=True)
        pieces = 8 if n % 2 else 10
        for x, r in spots[:pieces]:
            d.below[r][x] = 'G' if (x + r) % 3 == 0 else 'g'
            d.lowest[r][x] = 'o'
            if twist == 'moles over gold':
                pass
            elif (x + r) % 4 == 0:
                d.put(x, r, 'l')
        if twist == 'moles over gold':
            d.scatter(rnd, 'm', 2, rows=range(1, d.h - 2), symmetric=False)
            d.scatter(rnd, 't', 2, rows=range(1, d.h - 1), symmetric=False)
        moves = 26
    elif mode == 'Chicken':
        hens = 1 + (n % 2)
        xs = [x for x in range(d.w) if d.open(x, d.h - 1)]
        for x in (xs[0], xs[-1])[:hens]:
            d.put(x, d.h - 1, 'h')
        top = [x for x in range(d.w) if d.open(x, 0)]
        nests = [top[len(top) // 2]] if hens == 1 else [top[0], top[-1]]
        for x in nests:
            d.put(x, 0, 'T')
            for dx in (-1, 1):
                if rnd.random() < 0.5:
                    d.put(x + dx, 0, 'i')
            d.put(x, 1, rnd.choice('iI'))
        orders.append(('Chicken', d.count('h')))
    elif mode == 'Boss':
        # the boss's own board: its shape plus blockers that the attacks build on
        d.scatter(rnd, rnd.choice('iI'), 4, rows=range(2, d.h - 2))
        d.scatter(rnd, rnd.choice('456789'), 2, rows=range(2, d.h - 2), off_belts=True)
        if n % 2:
            d.scatter(rnd, 'l', 4, rows=range(1, d.h - 1))
        else:
            d.scatter(rnd, 'c', 2, rows=range(1, d.h - 1))

    if mode != 'Boss':
        add_extras(d, rnd, [e for e in extras if e not in ('belts', 'ports')], shape, orders)

    if mode == 'Boss':
        boss_colours = colours[:2]
        orders = [(boss_colours[0], 999), (boss_colours[1], 999)]
        moves = 22
    else:
        ncolour = {'Order': 3 if n % 4 == 0 else 2, 'Cookie': 1, 'Mole': 1, 'Mouse': 1, 'Chicken': 1,
                   'DropToBot': 0, 'GoldMiner': 0}[mode]
        if len(orders) >= 2:
            ncolour = min(ncolour, 1)
        targets = colour_target(ncol, max(1, ncolour + len(orders)), moves)
        for c in colours[:ncolour]:
            orders.append((c, targets))
        if mode == 'Order' and not orders:
            orders.append((colours[0], targets))
    orders = [o for o in orders if o[1] > 0]
    level = dict(mode=mode, moves=moves, colours=colours, orders=orders, stars=[2000, 4000, 6000],
                 board=d.rows(d.cake), below=d.rows(d.below), lowest=d.rows(d.lowest))
    if mode == 'GoldMiner':
        del level['orders']
    if mode == 'Boss':
        level['boss'] = BOSSES[n]
    if twist:
        level['twist'] = twist
    level['shape'] = name
    return level


def wide_level(n, rnd, mode, colours, twist):
    """A wide board of 16 to 40 columns that pages on: a gold dig or a hen's journey."""
    w = WIDE.get(n, 16 + 8 * (n % 3))
    h = 9
    d = Drawing(['.' * w] * h)
    orders = []
    if mode == 'BigGoldMiner':
        pieces = 0
        for page in range(w // 8):
            for _ in range(3 if w <= 24 else 2):
                x = page * 8 + rnd.randrange(1, 7)
                r = rnd.randrange(1, h - 1)
                if d.lowest[r][x] == '.':
                    d.lowest[r][x] = 'o'
                    d.below[r][x] = 'G' if twist and rnd.random() < 0.5 else 'g'
                    pieces += 1
                    if twist and 'triple ice' in twist and rnd.random() < 0.4:
                        d.put(x, r, 'J')
            # a page's blocker pair
            d.scatter(rnd, rnd.choice('iIl'), 2, rows=range(2, h - 2), cols=range(page * 8, page * 8 + 8), symmetric=False)
        if twist and 'every element' in twist:
            d.scatter(rnd, 'c', 3, rows=range(2, h - 2), symmetric=False)
            d.scatter(rnd, '5', 2, rows=range(2, h - 2), symmetric=False)
            d.scatter(rnd, '3', 2, rows=range(2, h - 2), symmetric=False)
            d.scatter(rnd, 'u', 2, rows=range(2, h - 2), symmetric=False)
        orders.append(('Gold', pieces - (1 if pieces > 6 else 0)))
        moves = 2 * (w - 8) + 8
    else:
        r = rnd.randrange(3, 6)
        d.put(0, r, 'h')
        # waypoints in the last column of each window, the nest in the board's last column
        for tx in range(7, w - 1, 7):
            wr = rnd.randrange(2, 7)
            d.put(tx, wr, 'T')
            d.put(tx, wr - 1, 'I')
            d.put(tx, wr + 1, 'I')
            for dx in (-1, 1):
                for dr in (-1, 0, 1):
                    d.keep(tx + dx, wr + dr)
        fr = rnd.randrange(2, 7)
        d.put(w - 1, fr, 'T')
        d.put(w - 1, fr - 1, 'I')
        d.put(w - 1, fr + 1, 'I')
        for dr in (-1, 0, 1):
            d.keep(w - 2, fr + dr)
        d.scatter(rnd, 'i', w // 4, rows=range(1, h - 1), symmetric=False)
        d.scatter(rnd, 'C', w // 8, rows=range(1, h - 1), symmetric=False)
        orders.append(('Chicken', 1))
        orders.append((colours[0], 3 * w))
        moves = 12 + w // 2
    level = dict(mode=mode, moves=moves, colours=colours, orders=orders, stars=[2000, 4000, 6000],
                 board=d.rows(d.cake), below=d.rows(d.below), lowest=d.rows(d.lowest), shape='wide %d' % w)
    if twist:
        level['twist'] = twist
    return level


def levels():
    return {n: draw(n) for n in list(range(101, 201)) + [b for b in BOSSES if b <= 100]}
