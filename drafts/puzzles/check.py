#!/usr/bin/env python3
"""check.py FILE...  lines: ID | TYPE | subject | start | sentence | extras"""
import sys,re,collections
def load(path):
    out=[]
    for line in open(path):
        if not line.strip() or line.startswith('#'): continue
        f=[x.strip() for x in line.split('|')]
        assert len(f)==6,('need 6 fields',line)
        out.append(dict(zip(('id','type','subject','start','sentence','extras'),f)))
    return out
L=lambda w:''.join(c for c in w if c.isalpha()).lower()
def banks(p):
    w=p['sentence'].split(' ')
    if p['type']=='H': return [[a]+b.split('/') for a,b in zip(w,p['extras'].split())]
    return [w+([] if p['extras']=='-' else p['extras'].split())]
full=lambda p:(p['start']+' ' if p['start']!='-' else '')+p['sentence']
def faults(p):
    w=p['sentence'].split(' '); t=p['type']; f=full(p)
    if t not in 'NMHD': yield 'type'
    if (t in 'MH')!=(p['start']!='-'): yield 'start sentence only and always on M and H'
    if re.search(r"[^A-Za-z ,.?!':;]|  ",f+' '+p['extras'].replace('/',' ').replace('-','',p['extras']=='-')): yield 'bad character (no digits, hyphens, quotes, accents)'
    if f[-1] not in '.?!' or not f[0].isupper(): yield 'capital and end mark'
    if any(re.search(r"[^A-Za-z]{2}$|'$",x) for x in w): yield 'word ends in two marks or an apostrophe'
    if not 3<=len(w)<=12: yield 'blanks must be 3..12'
    if len(f)>92 or len(f.split())>17: yield 'too long (92 characters, 17 words)'
    if t=='H' and len(p['extras'].split())!=len(w): yield 'one group of wrong candidates per word'
    for b in banks(p):
        if t=='H' and not(2<=len(b)<=4 and len({L(x) for x in b})==len(b)): yield 'candidates 2..4, all different: %s'%b
        if any(len(L(x))>13 for x in b): yield 'word over 13 letters'
        if sum(len(L(x)) for x in b)>78: yield 'bank over 78 letters'
        for x in b:
            for y in b:
                if x<y and L(x)==L(y): yield 'same letters: %s %s'%(x,y)
    if t!='H':
        d=banks(p)[0][len(w):]
        if not 1<=len(d)<=4: yield 'distractors 1..4'
        if set(d)&set(w) or len(set(d))<len(d): yield 'distractor repeats a word'
if __name__=='__main__':
    ps=[p for a in sys.argv[1:] for p in load(a)]; seen={}
    for p in ps:
        for x in faults(p): print(p['id'],x)
        if seen.setdefault(L(full(p)),p['id'])!=p['id']: print(p['id'],'repeat')
    for t in 'NMHD': print(t,sum(p['type']==t for p in ps),sorted(collections.Counter(len(p['sentence'].split()) for p in ps if p['type']==t).items()))
