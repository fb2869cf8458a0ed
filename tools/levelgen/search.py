#!/usr/bin/env python3
"""Searches each level's knobs for the win rates of its part in the curve, with both bots.

    search.py A-B [--runs R] [--rounds K] [--final F]

A level's knobs are its moves, its order targets (scaled together with the moves: a shorter
game with a smaller goal narrows the gap between the expert and the person, and the spread of
moves left on a win) and the weights of its generated colours (the order colours drawn more often: the person's
eye falls on a group that helps more often, while the expert found those anyway). Every round proposes, for each level not
yet in its bands, a few variants from its last measurement (the moves a bot needs follow from
its win rate by a logistic guess), plays each variant R times with both bots as a first visit
(autoplay --first-visits), and keeps the variant nearest both bands (the person's counting
twice, and a spread of 15 moves left or more counting against it). After every round the star
scores follow the kept variant's games, as tune.py sets them; a last run of F games per level
and bot (none with --final 0) sets them again. The results go into assets/Level and
tuning.json. Run with a current Release build.
"""
import copy
import math
import sys

from roles import TARGETS, roles
from tune import Rule, command_line, measure, modes, save

MAX_MOVES, MAX_WIDE_MOVES = 40, 45
# Where each part aims inside its bands (per cent, expert then person).
AIM = {'intro': (98, 88), 'normal': (80, 48), 'hard': (43, 18), 'breather': (98, 80)}


def rate(report):
    return report['win_rate'] * 100


def span(report):
    lo, hi = report.get('min_moves_left_on_win'), report.get('max_moves_left_on_win')
    return 0 if lo is None else hi - lo


def cost(role, e, p, spread):
    """How far a measurement lies from its part's bands, in points; the person's count twice."""
    (elo, ehi), (plo, phi) = TARGETS[role]
    out = max(0, elo - e, e - ehi) + 2 * max(0, plo - p, p - phi)
    if p < 5:
        out += 20
    if spread >= 15:
        out += 4 + (spread - 15)
    return out


def logit(x):
    x = min(0.97, max(0.03, x / 100))
    return math.log(x / (1 - x))


def moves_for(rule, e, p, role):
    """The move count that should bring both bots nearest their aims, from one measurement."""
    ae, ap = AIM[role]
    # how many moves one unit of logit is worth: the person's curve is flatter
    de = (logit(ae) - logit(e)) * 0.08 * rule.moves
    dp = (logit(ap) - logit(p)) * 0.13 * rule.moves
    d = (de + 2 * dp) / 3
    return rule.moves + max(-8, min(8, int(round(d))))


def clamp_moves(rule, moves):
    top = MAX_WIDE_MOVES if rule.wide else MAX_MOVES
    return max(rule.least, min(top, moves))


def variants(n, rule, role, e, p, spread):
    """A few rules to try next for a level measured at (e, p)."""
    out = []
    a = copy.deepcopy(rule)
    a.moves = clamp_moves(a, moves_for(rule, e, p, role))
    if a.moves == rule.moves:
        a.moves = clamp_moves(a, rule.moves + (1 if cost(role, e, p, 0) and p < AIM[role][1] else -1))
    out.append(a)
    # a shorter game with a smaller goal
    if rule.moves * 0.8 >= rule.least and any(0 < t < 999 for t in rule.targets):
        b = copy.deepcopy(rule)
        b.scale(0.8)
        b.moves = clamp_moves(b, int(round(moves_for(rule, e, p, role) * 0.8)))
        out.append(b)
    # the expert far ahead of the person: the order colours drawn more often, so that the
    # person's eye falls on them more, as they are, and with fewer moves for the expert's
    # longer chains
    if n > 3 and e - p > 25:
        c = copy.deepcopy(rule)
        if c.favour_orders(1.3):
            out.append(c)
            d = copy.deepcopy(c)
            d.moves = clamp_moves(d, int(round(moves_for(rule, e, p, role) * 0.85)))
            if d.moves != c.moves:
                out.append(d)
    # a larger goal in the same moves, where the moves are at their top
    if rule.moves >= (MAX_WIDE_MOVES if rule.wide else MAX_MOVES) - 1 and p > AIM[role][1]:
        d = copy.deepcopy(rule)
        if d.scale(1.2):
            out.append(d)
    return out


def main():
    lo, hi, runs, rounds, final = command_line(sys.argv[1:])
    part = roles(modes())
    levels = list(range(lo, hi + 1))
    rules = {n: Rule(n) for n in levels}
    best = {}
    reports = measure(rules, lo, hi, runs)
    for n in levels:
        e, p = rate(reports[n]['expert']), rate(reports[n]['person'])
        best[n] = (cost(part[n - 1], e, p, span(reports[n]['expert'])), e, p, span(reports[n]['expert']), reports[n])
    for k in range(rounds):
        todo = [n for n in levels if best[n][0] > 0]
        print(f'search: round {k + 1}: {len(todo)} levels off their bands', file=sys.stderr, flush=True)
        if not todo:
            break
        tries = {n: variants(n, rules[n], part[n - 1], best[n][1], best[n][2], best[n][3]) for n in todo}
        for slot in range(max(len(v) for v in tries.values())):
            trial = {n: v[slot] for n, v in tries.items() if slot < len(v)}
            got = measure({**rules, **trial}, lo, hi, runs, only=list(trial))
            for n, rule in trial.items():
                e, p = rate(got[n]['expert']), rate(got[n]['person'])
                c = cost(part[n - 1], e, p, span(got[n]['expert']))
                if c < best[n][0]:
                    best[n] = (c, e, p, span(got[n]['expert']), got[n])
                    rules[n] = rule
        for n in todo:
            c, e, p, s, _ = best[n]
            print(f'  {n:3} {part[n - 1]:8} moves {rules[n].moves:2} colours {len(rules[n].colours)} '
                  f'targets {rules[n].targets[:3]} weights {rules[n].weights} expert {e:3.0f} person {p:3.0f} spread {s:2} cost {c:.0f}',
                  file=sys.stderr, flush=True)
        save(rules, {n: b[4] for n, b in best.items()})
    if final:
        save(rules, measure(rules, lo, hi, final))


if __name__ == '__main__':
    main()
