#!/usr/bin/env python3
"""Builds the level files from the source lines and checks them.

Source lines (levels.txt in level order, daily.txt in day order):
    ID | TYPE | subject | start | sentence | extras
TYPE is N (normal), M (mixed), H (hard) or D (daily). start is "-" when there
is none. For N, M and D the extras are the distractors, separated by spaces
("-" for none). For H they are one group of wrong candidates per word of the
sentence, separated by spaces, the candidates of a group separated by "/".

    python3 build.py           check and write the three files
    python3 build.py --check   check only

Both also list suspects: puzzles whose tiles often make a second sentence, by
patterns seen in the spelling alone, (a) a decoy that is another form of a verb,
(b) a decoy article, (c) modifiers that could swap nouns, (d) a phrase that
could move. They are guesses for a human look and never fail the build.
"""
import collections, json, os, random, re, sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, '..', '..'))
OUT = os.path.join(ROOT, 'assets', 'levels')
TYPES = {'N': 0, 'M': 1, 'H': 2, 'D': 3}

# Steps of the chapter tree, one list per chapter.
TREE = [
    [5, 6, 7, 7, 8, 8, 9, 10],
    [8, 9, 9, 10, 10, 11, 11, 12],
    [10, 10, 10, 10, 10, 10, 10, 10, 10, 10],
    [10, 10, 11, 11, 12, 12, 11, 11, 11, 11],
    [12, 12, 12, 12, 12, 12, 12, 12, 12, 12],
    [12, 12, 12, 12, 12, 12, 12, 12, 12, 12, 10],
]
# Blanks allowed per chapter.
BLANKS = [(3, 7), (4, 8), (5, 9), (6, 10), (6, 11), (8, 12)]
FIRST_TEN = (3, 5)
MONTHS = [31, 29, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31]


def letters(w):
    return ''.join(c for c in w if c.isalpha()).lower()


def load(name):
    out = []
    for n, line in enumerate(open(os.path.join(HERE, name), encoding='utf-8'), 1):
        if not line.strip() or line.startswith('#'):
            continue
        f = [x.strip() for x in line.split('|')]
        if len(f) != 6:
            sys.exit('%s:%d: need 6 fields' % (name, n))
        out.append(dict(zip(('id', 'type', 'subject', 'start', 'sentence', 'extras'), f)))
    return out


def words(p):
    return p['sentence'].split(' ')


def full(p):
    return (p['start'] + ' ' if p['start'] != '-' else '') + p['sentence']


def banks(p):
    """The tiles the player chooses from: one bank, or one per blank on HARD."""
    w = words(p)
    if p['type'] == 'H':
        return [[a] + b.split('/') for a, b in zip(w, p['extras'].split(' '))]
    return [w + ([] if p['extras'] == '-' else p['extras'].split(' '))]


def faults(p, index):
    w, t, f = words(p), p['type'], full(p)
    if t not in TYPES:
        yield 'type'
        return
    if (t in 'MH') != (p['start'] != '-'):
        yield 'start sentence on every M and H level and on no other'
    every = f + ' ' + p['extras'].replace('/', ' ')
    if re.search(r"[^A-Za-z ,.?!':;\-]", every) or '  ' in every or '-' in f:
        yield 'bad character'
    if t == 'H' and '-' in p['extras']:
        yield 'hyphen in a candidate'
    if f[-1] not in '.?!' or not f[0].isupper():
        yield 'capital and end mark'
    if any(not letters(x) or re.search(r"[^A-Za-z]{2}$|'$", x) for x in w):
        yield 'word without letters or ending in two marks'
    if not 3 <= len(w) <= 12:
        yield 'blanks must be 3 to 12'
    if len(f) > 92 or len(f.split(' ')) > 17:
        yield 'too long (92 characters, 17 words)'
    if t == 'H' and len(p['extras'].split(' ')) != len(w):
        yield 'one group of wrong candidates per word'
    for b in banks(p):
        if t == 'H' and not (2 <= len(b) <= 4 and len({letters(x) for x in b}) == len(b)):
            yield 'candidates 2 to 4, all different: %s' % b
        if any(len(letters(x)) > 13 for x in b):
            yield 'word over 13 letters'
        if sum(len(letters(x)) for x in b) > 78:
            yield 'bank over 78 letters'
        for x in b:
            for y in b:
                if x < y and letters(x) == letters(y):
                    yield 'same letters: %s %s' % (x, y)
    if t != 'H':
        d = banks(p)[0][len(w):]
        if not (0 if index is not None and index < 3 else 1) <= len(d) <= 4:
            yield 'distractors 1 to 4'
        if set(d) & set(w) or len(set(d)) < len(d):
            yield 'distractor repeats a word'


# Suspects: patterns that often let the tiles make a second sentence. These are
# guesses from spelling alone (no dictionary, no grammar), so they are printed for
# a human look and never fail the build.
FUNCTION = set('a an the one some this that these those my your his her its our their '
               'and or but so if as at by for from in into of off on onto out over to '
               'up with is are was were be been has have had do does did not no can '
               'will would may might must it they them we you he she i me us who which what '
               'every each another any else all both many much more most such about above below '
               'against between without through across around under near inside during after '
               'before than then there when where while'.split())
DETERMINERS = set('a an the one some this that these those my your his her its our their every each'.split())
ARTICLES = ('a', 'an', 'the', 'one')
NOT_PLURAL = set('always perhaps its this thus less across news series species yes his has '
                 'was is does whereas'.split())
ADJECTIVES = set('big small tiny giant huge large little long short tall high low deep wide '
                 'thin thick old new young hot cold warm cool dry wet raw ripe fresh sweet sour '
                 'loose tight soft hard heavy light dark bright red blue green yellow white black '
                 'brown grey pink purple orange golden wild fast slow quick early late full empty '
                 'whole rare common strong weak clean sharp'.split())
MOVABLE = set('in on at during after before with without across around through under near '
              'inside among throughout'.split())


def bases(w):
    """Every plain form that w could be an inflection of (SHARES, SHARED, SHARING: share)."""
    out = {w}
    for end, back in (('ies', 'y'), ('ied', 'y'), ('es', ''), ('s', ''), ('ed', ''), ('ed', 'e'),
                      ('ing', ''), ('ing', 'e')):
        if w.endswith(end) and len(w) - len(end) >= 2:
            stem = w[:-len(end)]
            out.add(stem + back)
            if end in ('ed', 'ing') and len(stem) > 2 and stem[-1] == stem[-2]:
                out.add(stem[:-1])
    return {b for b in out if len(b) >= 3}


def related(a, b):
    return a != b and bool(bases(a) & bases(b))


def plural_like(w):
    return len(w) > 3 and w.endswith('s') and not w.endswith(('ss', 'us', 'is', 'wards')) and w not in NOT_PLURAL


def adjective_like(w):
    return w in ADJECTIVES or (len(w) > 4 and w.endswith(
        ('ful', 'ous', 'less', 'ese', 'ian', 'ical', 'able', 'ible', 'ky', 'ffy', 'ppy', 'ggy', 'ddy', 'tty', 'zzy')))


def can_precede(article, w, before):
    """Whether ARTICLE could sit in front of sentence word w (before is the word in front of w)."""
    if w in FUNCTION or before in DETERMINERS:
        return False
    if article == 'the':
        return True
    if plural_like(w):
        return False
    vowel = w[0] in 'aeiou'
    return {'a': not vowel, 'an': vowel, 'one': True}[article]


def suspects(p):
    """Reasons to look at this puzzle by hand, each a short line."""
    w = [letters(x) for x in words(p)]
    shown = words(p)
    out = []
    if p['type'] == 'H':
        groups = [b.split('/') for b in p['extras'].split(' ')]
        for i, (right, wrong) in enumerate(zip(w, groups)):
            nxt = w[i + 1] if i + 1 < len(w) else ''
            for c in map(letters, wrong):
                if i == 0 and related(c, right) and (c.endswith('ed') != right.endswith('ed')) and not c.endswith('ing'):
                    out.append('(a) %s beside %s at blank %d: another tense may fit' % (c.upper(), right.upper(), i + 1))
                if right in DETERMINERS and c in ARTICLES and nxt and can_precede(c, nxt, ''):
                    out.append('(b) %s beside %s at blank %d: may fit before %s' % (c.upper(), right.upper(), i + 1, nxt.upper()))
        return out
    decoys = [] if p['extras'] == '-' else [letters(x) for x in p['extras'].split(' ')]
    for d in decoys:
        # A verb mostly stands second to fourth, after its subject.
        for x in w[1:4]:
            if not related(d, x):
                continue
            if d.endswith('ed') != x.endswith('ed') and not d.endswith('ing') and not x.endswith('ing'):
                out.append('(a) %s beside %s: another tense may fit' % (d.upper(), x.upper()))
            elif x in {d + 's', d + 'es', d[:-1] + 'ies'}:
                if p['start'] == '-' and ('your' in w or 'you' in w):
                    out.append('(a) %s beside %s: may head the sentence as a command' % (d.upper(), x.upper()))
                subjects = [y for y, s in zip(w, shown) if y != x and plural_like(y) and "'" not in s]
                if subjects:
                    out.append('(a) %s beside %s: %s may be its subject' % (d.upper(), x.upper(), subjects[0].upper()))
        if d in ARTICLES:
            fits = [x for i, x in enumerate(w) if can_precede(d, x, w[i - 1] if i else '')]
            if fits:
                out.append('(b) %s may sit before %s' % (d.upper(), ', '.join(x.upper() for x in fits[:3])))
    # A modifier is an adjective-like word before a noun, or a noun before a plural
    # (desert travellers); a word with a form among the decoys is taken for the verb.
    # A run of modifiers (tiny helicopter blades) is one noun phrase.
    skip = FUNCTION | {x for x in w if any(related(x, d) for d in decoys)}
    pairs = []
    for i in range(len(w) - 1):
        x, y = w[i], w[i + 1]
        if x in skip or y in skip or adjective_like(y) or not shown[i][-1].isalpha():
            continue
        if not (adjective_like(x) or (i > 0 and plural_like(y) and not plural_like(x))):
            continue
        if pairs and pairs[-1][1] == x:
            pairs[-1] = (pairs[-1][0], y)
        else:
            pairs.append((x, y))
    nouns = {n for _, n in pairs}
    if len(nouns) >= 2 and any(adjective_like(a) for a, _ in pairs):
        out.append('(c) %s may each go with %s' % (' and '.join(a.upper() for a, _ in pairs[:2]), ' or '.join(n.upper() for _, n in pairs[:2])))
    if w[0] in MOVABLE and p['start'] == '-' and not any(x[-1] in ',;:' for x in shown):
        out.append('(d) the opening phrase from %s may move to the end' % w[0].upper())
    for i in range(len(w) - 2, 2, -1):
        # A phrase that points back at the subject (in their humps) rarely reads well beside it.
        back = {'its', 'their', 'his', 'her', 'our', 'your', 'own'} & set(w[i:])
        if w[i] in MOVABLE and len(w) - i >= 3 and w[i - 1] not in FUNCTION and not back \
                and not any(x[-1] in ',;:' for x in shown[i - 1:-1]):
            out.append('(d) the closing phrase from %s may move' % ' '.join(w[i:]).upper())
            break
    return out


def shuffled(items, seed):
    items = list(items)
    random.Random(seed).shuffle(items)
    return items


def record(p, number, group, seed):
    if p['type'] == 'H':
        answers = ['-'.join(shuffled(b, seed * 31 + i)) for i, b in enumerate(banks(p))]
    else:
        answers = shuffled(banks(p)[0], seed)
    return {'sentence': p['sentence'], 'level': number, 'group': group,
            'levelType': TYPES[p['type']], 'startSentence': p['start'], 'answers': answers}


def main():
    levels, daily = load('levels.txt'), load('daily.txt')
    bad = []
    for i, p in enumerate(levels):
        bad += ['level %d (%s): %s' % (i + 1, p['id'], x) for x in faults(p, i)]
    for i, p in enumerate(daily):
        bad += ['day %d (%s): %s' % (i + 1, p['id'], x) for x in faults(p, None)]
    seen = {}
    for p in levels + daily:
        key = letters(full(p))
        if key in seen:
            bad.append('%s repeats %s' % (p['id'], seen[key]))
        seen.setdefault(key, p['id'])
    ids = collections.Counter(p['id'] for p in levels + daily)
    bad += ['id %s used twice' % k for k, v in ids.items() if v > 1]
    steps = [s for c in TREE for s in c]
    if len(levels) != 600 or sum(steps) != 600:
        bad.append('need 600 levels and a tree of 600: %d, %d' % (len(levels), sum(steps)))
    if len(daily) != 366:
        bad.append('need 366 daily puzzles: %d' % len(daily))
    if steps[0] != 5 or any(not 5 <= s <= 12 for s in steps) or any(len(c) > 22 for c in TREE):
        bad.append('tree shape')
    if [p['type'] for p in levels[:5]] != list('NNNNH'):
        bad.append('levels 1 to 4 must be N and level 5 H')
    bad += ['%s must be D' % p['id'] for p in daily if p['type'] != 'D']
    bad += ['level %d (%s) is D' % (i + 1, p['id']) for i, p in enumerate(levels) if p['type'] == 'D']
    # Blanks per chapter, and neighbours that differ in subject and build.
    at = 0
    for c, chapter in enumerate(TREE):
        lo, hi = BLANKS[c]
        for i in range(at, at + sum(chapter)):
            if i >= len(levels):
                break
            n = len(words(levels[i]))
            a, b = FIRST_TEN if i < 10 else (lo, hi)
            if not a <= n <= b:
                bad.append('level %d (%s): %d blanks, chapter %d wants %d to %d' % (i + 1, levels[i]['id'], n, c + 1, a, b))
        at += sum(chapter)
    for seq, name in ((levels, 'level'), (daily, 'day')):
        for i in range(1, len(seq)):
            p, q = seq[i - 1], seq[i]
            if p['subject'] == q['subject']:
                bad.append('%s %d (%s): same subject as the one before' % (name, i + 1, q['id']))
            if words(p)[0].lower() == words(q)[0].lower() and len(words(p)) == len(words(q)):
                bad.append('%s %d (%s): same build as the one before' % (name, i + 1, q['id']))
    for x in bad:
        print(x)
    counts = collections.Counter(p['type'] for p in levels)
    print('levels %d: %s; daily %d' % (len(levels), dict(counts), len(daily)))
    at = 0
    for c, chapter in enumerate(TREE):
        part = levels[at:at + sum(chapter)]
        at += sum(chapter)
        if part:
            n = [len(words(p)) for p in part]
            print('chapter %d: %d levels, blanks %d to %d, mean %.1f' % (c + 1, len(part), min(n), max(n), sum(n) / len(n)))
    if daily:
        n = [len(words(p)) for p in daily]
        print('daily: blanks %d to %d, mean %.1f' % (min(n), max(n), sum(n) / len(n)))
    look = [(p['id'], s) for p in levels + daily for s in suspects(p)]
    for i, s in look:
        print('suspect %s: %s' % (i, s))
    print('%d suspects in %d puzzles, for a human look' % (len(look), len({i for i, _ in look})))
    if bad:
        print('%d faults' % len(bad))
        return 1
    if '--check' in sys.argv:
        return 0
    os.makedirs(OUT, exist_ok=True)
    chapter_of = [c + 1 for c, ch in enumerate(TREE) for _ in range(sum(ch))]
    out = [record(p, i + 1, chapter_of[i], i + 1) for i, p in enumerate(levels)]
    month_of = [m + 1 for m, d in enumerate(MONTHS) for _ in range(d)]
    day = [record(p, i + 1, month_of[i], 1000 + i) for i, p in enumerate(daily)]
    tree = {'chapters': [{'steps': c} for c in TREE]}
    for name, data in (('en/chapters.json', out), ('en/daily.json', day), ('tree.json', tree)):
        path = os.path.join(OUT, name)
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, 'w', encoding='utf-8') as fh:
            if name == 'tree.json':
                json.dump(data, fh, separators=(',', ':'))
            else:
                json.dump(data, fh, ensure_ascii=False, indent=1)
            fh.write('\n')
    print('wrote', OUT)
    return 0


if __name__ == '__main__':
    sys.exit(main())
