#!/usr/bin/env python3
"""Writes the town characters' SVG sources and rasterises them to PNG sprites.

    python3 tools/art/characters/build.py [--repo DIR] [--svg-only] [--jobs N]

Sources go to assets/art-src/characters/, sprites to assets/sprites/characters/, and
the layout notes (LAYOUT.md, layout.json) beside the sources. Everything is drawn from
the two shared rigs, so every layer of a character stacks at offset (0, 0). The PNGs are then
cut down to what they show by trim/ (needs the .NET SDK); each keeps its place on the canvas.
"""

import argparse
import concurrent.futures as cf
import json
import os
import shutil
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True   # keep the tools folder free of caches
sys.path.insert(0, HERE)

from svgkit import Doc, Path, Ellipse, sticker, line, circle, ellipse, path, group, shade, outline_of, f, pt  # noqa: E402
from rig import RIGS, KID, GROWN, BABY_SCALE  # noqa: E402
import figure as F  # noqa: E402
import garments as G  # noqa: E402
import accessories as A  # noqa: E402
from cast import PEOPLE, GARMENTS, OUTFITS, CATEGORIES  # noqa: E402

CAT_COLOURS = {'babies': '#ffd3e6', 'adults': '#cfe8ff', 'parents': '#d5f3c6', 'grandparents': '#ffe8b5'}
POSES = ('stand', 'sit', 'hold', 'sithold')


class Job:
    def __init__(self, rel_dir, name, doc):
        self.rel_dir, self.name, self.doc = rel_dir, name, doc


def rig_of(p):
    return RIGS[p['rig']]


def export_scale(p):
    return BABY_SCALE if p.get('baby') else 1.0


def layer_doc(p):
    rig = rig_of(p)
    s = export_scale(p)
    return Doc(rig.W * s, rig.H * s, (0, 0, rig.W, rig.H))


def worn(p, kind):
    return GARMENTS[p['rig']][p[kind]] if p.get(kind) else None


def dressed_figure(doc, p, pose='stand', eyes='open', mouth='normal'):
    """Every layer of a character stacked, in the order the scenes stack them."""
    rig = rig_of(p)
    arms = 'hold' if pose in ('hold', 'sithold') else 'wear'
    seated = pose in ('sit', 'sithold')
    out = [F.body_layer(doc, rig, p, pose)]
    if p['wears'] == 'dress':
        dpose = {'stand': 'stand', 'hold': 'standhold', 'sit': 'sit', 'sithold': 'sithold'}[pose]
        out.append(F.dress_layer(doc, rig, worn(p, 'dress'), dpose))
    else:
        out.append(F.pants_layer(doc, rig, worn(p, 'pants'), 'sit' if seated else 'stand'))
        out.append(F.shirt_layer(doc, rig, worn(p, 'shirt'), 'hold' if arms == 'hold' else 'wear'))
    out.append(F.head_layer(doc, rig, p))
    if eyes == 'closed':
        out.append(F.eyes_closed_layer(doc, rig, p))
    out.append(F.mouth_layer(doc, rig, p, mouth))
    return '\n'.join(out)


# ------------------------------------------------------------------ lying down

def lie_transform(p):
    rig = rig_of(p)
    g = F.HeadGeo(rig, p)
    top = F.hair_top(g, p) - 4
    feet = rig.feet_y(False)
    length = feet - top
    sc = min(1.0, (rig.W - 36) / length)   # room at the foot end for the blanket
    half = max(g.rx * 1.5, rig.sh_half + 40)
    if p['wears'] == 'dress':
        half = max(half, F.dress_skirt(rig, worn(p, 'dress'), False)[2] + 18)
    if 'pigtails' in p['extras']:
        half = max(half, g.rx * 1.5)
    yc = rig.H - half * sc - 14
    tx = 6 - sc * top
    ty = yc + sc * rig.cx
    return 'translate(%s %s) scale(%s) rotate(-90)' % (f(tx), f(ty), f(sc)), (tx, ty, sc, yc)


def lie_layers(p):
    rig = rig_of(p)
    tr, (tx, ty, sc, yc) = lie_transform(p)
    d = layer_doc(p)
    d.add(group(dressed_figure(d, p, 'stand'), transform=tr))
    # the blanket, tucked up to the chest
    feet_x = tx + sc * rig.feet_y(False)
    bx0 = tx + sc * (rig.shoulder_y + 24)
    bx1 = min(rig.W - 4 - 2 * rig.ow, feet_x + 14)
    half = rig.sh_half + 30
    if p['wears'] == 'dress':
        half = max(half, F.dress_skirt(rig, worn(p, 'dress'), False)[2] + 8)
    half *= sc
    by0, by1 = yc - half, yc + half + 4
    mid = (bx0 + bx1) / 2
    col = p.get('blanket', '#8fd0ff')
    paint = d.pattern('stars' if p['category'] in ('babies', 'adults') else 'dots', col, shade(col, 1.55), size=34 * sc)
    bl = Path('M%s Q%s %s Q%s %s L%s Q%s %s Q%s %s Q%s %s Z' % (
        pt((bx0, by0 + 2)), pt((mid, by0 - 16 * sc)), pt((bx1 - 20 * sc, by0 + 2)),
        pt((bx1, by0 + 6)), pt((bx1, by0 + 26 * sc)), pt((bx1, by1 - 12 * sc)),
        pt((bx1, by1)), pt((bx1 - 16 * sc, by1)),
        pt((mid, by1 + 10 * sc)), pt((bx0, by1)),
        pt((bx0 - 3, (by0 + by1) / 2)), pt((bx0, by0 + 2))))
    d.add(sticker([bl], paint, outline_of(col), rig.ow))
    for t in (0.42, 0.72):
        x = bx0 + (bx1 - bx0) * t
        d.add(path('M%s Q%s %s' % (pt((x, by0 + 2)), pt((x + 8 * sc, (by0 + by1) / 2)), pt((x, by1 + 4))),
                   stroke=outline_of(col), sw=rig.ow * 0.8, opacity=0.35))
    # the folded-over sheet at the chin
    fw = 24 * sc
    fold = Path('M%s Q%s %s L%s Q%s %s Q%s %s Z' % (
        pt((bx0 - 8, by0 - 2)), pt((bx0 + fw / 2, by0 - 10 * sc)), pt((bx0 + fw, by0)),
        pt((bx0 + fw, by1 + 2)), pt((bx0 + fw / 2, by1 + 10 * sc)), pt((bx0 - 8, by1 + 2)),
        pt((bx0 - 12, (by0 + by1) / 2)), pt((bx0 - 8, by0 - 2))))
    d.add(sticker([fold], '#ffffff', '#aab6c8', rig.ow))
    d.add(line([(bx0 + fw * 0.45, by0 + 6), (bx0 + fw * 0.45, by1 - 4)], '#c9d3e0', rig.ow, opacity=0.9))
    e = layer_doc(p)
    e.add(group(F.eyes_closed_layer(e, rig, p), transform=tr))
    return d, e


def lie_points(p):
    rig = rig_of(p)
    g = F.HeadGeo(rig, p)
    _, (tx, ty, sc, yc) = lie_transform(p)

    def T(x, y):   # rotate(-90) then scale then translate
        return (tx + sc * y, ty - sc * x)
    return {'head_centre': T(g.hx, g.hy), 'mouth': T(*g.mouth())}


# ------------------------------------------------------------------ bed heads, icons

def sleephead_doc(p):
    rig = rig_of(p)
    g = F.HeadGeo(rig, p)
    s = export_scale(p)
    w, h = g.rx * 3.3, g.ry * 3.2
    if 'afro' in p['extras']:
        w, h = g.rx * 3.6, g.ry * 3.6
    vb = (g.hx - w / 2, g.hy - h * 0.56, w, h)
    d = Doc(round(w * s), round(h * s), vb)
    body = '\n'.join([F.head_layer(d, rig, p), F.eyes_closed_layer(d, rig, p), F.mouth_layer(d, rig, p, 'normal')])
    neck = sticker([Path('M%s L%s L%s L%s Z' % (pt((g.hx - rig.neck_half, g.hy)), pt((g.hx + rig.neck_half, g.hy)),
                                                pt((g.hx + rig.neck_half, g.hy + g.ry * 1.2)), pt((g.hx - rig.neck_half, g.hy + g.ry * 1.2))))],
                   p['skin'], outline_of(p['skin']), rig.ow)
    d.add(group(neck + '\n' + body, transform='rotate(-14 %s %s)' % (f(g.hx), f(g.hy))))
    return d


def icon_group(d, p, cx, cy, side):
    """Head and shoulders of a character fitted into a square of the given side centred on (cx, cy)."""
    rig = rig_of(p)
    g = F.HeadGeo(rig, p)
    ccx, ccy = g.hx, g.hy + g.ry * 0.36
    crop = max(g.rx * 3.3, 2 * (ccy - F.hair_top(g, p)) + 16)
    k = side / crop
    tr = 'translate(%s %s) scale(%s) translate(%s %s)' % (f(cx), f(cy), f(k), f(-ccx), f(-ccy))
    return group(dressed_figure(d, p, 'stand'), transform=tr)


def icon_doc(p, bg):
    d = Doc(160, 160)
    cid = d.clip('<circle cx="80" cy="80" r="74"/>')
    d.add(circle(80, 80, 74, bg))
    d.add(group(circle(80, 138, 62, shade(bg, 0.92)) + '\n' + icon_group(d, p, 80, 80, 160), clip=cid))
    d.add(circle(80, 80, 74, 'none', stroke='#ffffff', sw=7))
    d.add(circle(80, 80, 77.5, 'none', stroke=shade(bg, 0.7), sw=2.5))
    return d


def category_icon_doc(cat, people):
    bg = CAT_COLOURS[cat]
    d = Doc(160, 160)
    cid = d.clip('<circle cx="80" cy="80" r="74"/>')
    d.add(circle(80, 80, 74, bg))
    pair = people[:2]
    inner = [icon_group(d, pair[1], 104, 84, 118), icon_group(d, pair[0], 58, 90, 118)]
    d.add(group('\n'.join(inner), clip=cid))
    d.add(circle(80, 80, 74, 'none', stroke='#ffffff', sw=7))
    d.add(circle(80, 80, 77.5, 'none', stroke=shade(bg, 0.7), sw=2.5))
    return d


# ------------------------------------------------------------------ layout numbers

def r1(v):
    return round(v, 1)


def accessory_rects(p):
    rig = rig_of(p)
    g = F.HeadGeo(rig, p)
    s = export_scale(p)
    (exl, ey), (exr, _) = g.eyes()
    eye_off = (exr - exl) / 2
    k = eye_off / A.REF_EYE
    gw, gh = A.GLASSES_SIZE
    gx, gy = A.GLASSES_EYES
    glasses = (g.hx - gx * k, ey - gy * k, gw * k, gh * k)
    mw, mh = A.MASK_SIZE
    mx, my = A.MASK_EYES
    mask = (g.hx - mx * k, ey - my * k, mw * k, mh * k)
    vol = F.HAIR[p['style']][0] if F.HAIR.get(p['style']) else 0.06
    kh = g.rx * (1 + vol) / (A.REF_RX * 1.1)
    hw, hh = A.HAT_SIZE
    hx, hy = A.HAT_ANCHOR
    hat_pt = (g.hx, g.hy - 0.45 * g.ry)
    hat = (hat_pt[0] - hx * kh, hat_pt[1] - hy * kh, hw * kh, hh * kh)
    sc = lambda r: [r1(v * s) for v in r]
    return {'glasses_rect': sc(glasses), 'mask_rect': sc(mask), 'hat_rect': sc(hat), 'hat_point': sc(hat_pt)}


def points(p):
    rig = rig_of(p)
    g = F.HeadGeo(rig, p)
    s = export_scale(p)
    (exl, ey), (exr, _) = g.eyes()
    mx, my = g.mouth()
    top = F.hair_top(g, p)
    P = lambda q: [r1(q[0] * s), r1(q[1] * s)]
    pts = {
        'hand_hold': P(rig.hand(1, 'hold')),
        'hand_rest_left': P(rig.hand(-1, 'down')),
        'hand_rest_right': P(rig.hand(1, 'down')),
        'mouth': P((mx, my + g.mw * g.rx * 0.25)),
        'eyes_centre': P((g.hx, ey)),
        'head_top': P((g.hx, top)),
        'head_centre': P((g.hx, g.hy)),
        'seat': P((rig.cx, rig.seat_y())),
        'feet_stand': P((rig.cx, rig.feet_y(False))),
        'feet_sit': P((rig.cx, rig.feet_y(True))),
    }
    boxes = {
        'face_box': [r1((mx - g.rx * 0.6) * s), r1((my - g.ry * 0.45) * s), r1(g.rx * 1.2 * s), r1(g.ry * 0.9 * s)],
        'body_box_stand': [r1((rig.cx - rig.sh_half - 24) * s), r1(top * s), r1((2 * rig.sh_half + 48) * s),
                           r1((rig.feet_y(False) - top) * s)],
        'body_box_sit': [r1((rig.cx - rig.sh_half - 24) * s), r1(top * s), r1((2 * rig.sh_half + 48) * s),
                         r1((rig.feet_y(True) - top) * s)],
    }
    lp = lie_points(p)
    lie = {k: P(v) for k, v in lp.items()}
    return pts, boxes, lie


# ------------------------------------------------------------------ the whole set

def person_jobs(p):
    rig = rig_of(p)
    key = p['key']
    base = 'people/%s' % key
    jobs = []
    for pose in POSES:
        d = layer_doc(p)
        d.add(F.body_layer(d, rig, p, pose))
        jobs.append(Job(base, 'char_%s_body_%s' % (key, pose), d))
    d = layer_doc(p)
    d.add(F.head_layer(d, rig, p))
    jobs.append(Job(base, 'char_%s_head' % key, d))
    d = layer_doc(p)
    d.add(F.eyes_closed_layer(d, rig, p))
    jobs.append(Job(base, 'char_%s_eyes_closed' % key, d))
    for fr in F.MOUTH_FRAMES:
        d = layer_doc(p)
        d.add(F.mouth_layer(d, rig, p, fr))
        jobs.append(Job(base, 'char_%s_mouth_%s' % (key, fr), d))
    lie, lie_eyes = lie_layers(p)
    jobs.append(Job(base, 'char_%s_lie' % key, lie))
    jobs.append(Job(base, 'char_%s_lie_eyes_closed' % key, lie_eyes))
    jobs.append(Job(base, 'char_%s_sleephead' % key, sleephead_doc(p)))
    jobs.append(Job('icons', 'char_icon_%s' % key, icon_doc(p, CAT_COLOURS[p['category']])))
    return jobs


GARMENT_VIEWS = {'shirt': ('wear', 'hold'), 'pants': ('stand', 'sit'), 'dress': ('stand', 'standhold', 'sit', 'sithold')}


def garment_jobs(rig_name, gid, gar):
    rig = RIGS[rig_name]
    base = 'garments/%s' % rig_name
    name = 'char_%s_%s' % (rig_name, gid)
    jobs = []
    for view in GARMENT_VIEWS[gar['type']]:
        d = Doc(rig.W, rig.H)
        if gar['type'] == 'shirt':
            d.add(F.shirt_layer(d, rig, gar, view))
        elif gar['type'] == 'pants':
            d.add(F.pants_layer(d, rig, gar, view))
        else:
            d.add(F.dress_layer(d, rig, gar, view))
        jobs.append(Job(base, '%s_%s' % (name, view), d))
    jobs.append(Job(base, '%s_fold' % name, G.folded_svg(gar)))
    jobs.append(Job(base, '%s_hanger' % name, G.hanger_svg(rig, gar)))
    return jobs


def outfit_jobs(name, o):
    rig = KID
    jobs = []
    for view in ('stand', 'sit'):
        d = Doc(rig.W, rig.H)
        d.add(F.outfit_layer(d, rig, o, view))
        jobs.append(Job('outfits', name if view == 'stand' else 'char_outfit_%s_sit' % name.lower(), d))
    flat = dict(o['dress'], type='dress') if o['type'] == 'dress' else dict(o, color=o['shirt']['color'])
    jobs.append(Job('outfits', 'char_outfit_%s_fold' % name.lower(), G.folded_svg(flat)))
    jobs.append(Job('outfits', 'char_outfit_%s_hanger' % name.lower(), G.hanger_svg(rig, o, outfit=True)))
    return jobs


def all_jobs():
    jobs = []
    for p in PEOPLE:
        jobs += person_jobs(p)
    for cat in CATEGORIES:
        jobs.append(Job('icons', 'char_icon_cat_%s' % cat, category_icon_doc(cat, [p for p in PEOPLE if p['category'] == cat])))
    for rig_name, lib in GARMENTS.items():
        for gid, gar in lib.items():
            jobs += garment_jobs(rig_name, gid, gar)
    for name, o in OUTFITS.items():
        jobs += outfit_jobs(name, o)
    for entry in A.GLASSES:
        n, d = A.glasses_svg(entry)
        jobs.append(Job('accessories/glasses', n, d))
    for entry in A.HATS:
        n, d = A.hat_svg(entry)
        jobs.append(Job('accessories/hats', n, d))
    for entry in A.MASKS:
        n, d = A.mask_svg(entry)
        jobs.append(Job('accessories/masks', n, d))
    for n, d in A.deco_svgs():
        jobs.append(Job('deco', n, d))
    names = [j.name for j in jobs]
    dup = {n for n in names if names.count(n) > 1}
    assert not dup, dup
    return jobs


def rasterise(svg, png, w, h):
    subprocess.run(['rsvg-convert', '-w', str(int(round(w))), '-h', str(int(round(h))), '-o', png, svg], check=True)


# ------------------------------------------------------------------ layout notes

def layout_data():
    chars = []
    for p in PEOPLE:
        rig = rig_of(p)
        s = export_scale(p)
        pts, boxes, lie = points(p)
        key = p['key']
        entry = {
            'id': p['id'], 'category': p['category'], 'tag': p['tag'], 'rig': rig.name, 'baby': bool(p.get('baby')),
            'can_wear_dress': p['female'],
            'canvas': [int(round(rig.W * s)), int(round(rig.H * s))],
            'layers': {
                'body': {pose: 'char_%s_body_%s' % (key, pose) for pose in POSES},
                'head': 'char_%s_head' % key, 'eyes_closed': 'char_%s_eyes_closed' % key,
                'mouth': {fr: 'char_%s_mouth_%s' % (key, fr) for fr in F.MOUTH_FRAMES},
                'lie': 'char_%s_lie' % key, 'lie_eyes_closed': 'char_%s_lie_eyes_closed' % key,
                'sleephead': 'char_%s_sleephead' % key, 'icon': 'char_icon_%s' % key,
            },
            'starts_in': {'shirt': 'char_%s_%s' % (rig.name, p['shirt']), 'pants': 'char_%s_%s' % (rig.name, p['pants']),
                          'dress': ('char_%s_%s' % (rig.name, p['dress'])) if p.get('dress') else None,
                          'wearing': p['wears']},
            'points': pts, 'boxes': boxes, 'accessories': accessory_rects(p), 'lie_points': lie,
        }
        chars.append(entry)
    garments = []
    for rig_name, lib in GARMENTS.items():
        for gid, gar in lib.items():
            n = 'char_%s_%s' % (rig_name, gid)
            garments.append({'name': n, 'rig': rig_name, 'type': gar['type'], 'tag': gar['tag'],
                             'views': {v: '%s_%s' % (n, v) for v in GARMENT_VIEWS[gar['type']] + ('fold', 'hanger')}})
    outfits = []
    for name, o in OUTFITS.items():
        outfits.append({'name': name, 'tag': o['tag'], 'stand': name, 'sit': 'char_outfit_%s_sit' % name.lower(),
                        'fold': 'char_outfit_%s_fold' % name.lower(), 'hanger': 'char_outfit_%s_hanger' % name.lower()})
    return {
        'rigs': {r.name: {'canvas': [r.W, r.H]} for r in RIGS.values()},
        'baby_scale': BABY_SCALE,
        'characters': chars, 'garments': garments, 'outfits': outfits,
        'glasses': [g[0] for g in A.GLASSES], 'hats': [h[0] for h in A.HATS], 'masks': [m[0] for m in A.MASKS],
        'accessory_canvas': {'glasses': list(A.GLASSES_SIZE), 'hat': list(A.HAT_SIZE), 'mask': list(A.MASK_SIZE)},
        'fold_canvas': list(G.FOLD_SIZE),
    }


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument('--repo', default=os.path.abspath(os.path.join(HERE, '..', '..', '..')))
    ap.add_argument('--svg-only', action='store_true')
    ap.add_argument('--jobs', type=int, default=os.cpu_count() or 4)
    args = ap.parse_args()
    src = os.path.join(args.repo, 'assets', 'art-src', 'characters')
    out = os.path.join(args.repo, 'assets', 'sprites', 'characters')
    jobs = all_jobs()
    # start clean so renamed pictures leave nothing behind
    for root in (out,):
        if os.path.isdir(root):
            shutil.rmtree(root)
    for sub in ('people', 'garments', 'outfits', 'accessories', 'icons', 'deco'):
        shutil.rmtree(os.path.join(src, sub), ignore_errors=True)
    work = []
    for j in jobs:
        sd = os.path.join(src, j.rel_dir)
        od = os.path.join(out, j.rel_dir)
        os.makedirs(sd, exist_ok=True)
        os.makedirs(od, exist_ok=True)
        svg = os.path.join(sd, j.name + '.svg')
        with open(svg, 'w') as fh:
            fh.write(j.doc.text())
        work.append((svg, os.path.join(od, j.name + '.png'), j.doc.width, j.doc.height))
    data = layout_data()
    with open(os.path.join(src, 'layout.json'), 'w') as fh:
        json.dump(data, fh, indent=1)
    import layout_doc
    with open(os.path.join(src, 'LAYOUT.md'), 'w') as fh:
        fh.write(layout_doc.render(data))
    print('wrote %d SVG sources' % len(work))
    if args.svg_only:
        return
    if not shutil.which('rsvg-convert'):
        sys.exit('rsvg-convert is missing: apt-get install -y librsvg2-bin')
    with cf.ThreadPoolExecutor(args.jobs) as ex:
        list(ex.map(lambda w: rasterise(*w), work))
    print('rasterised %d sprites into %s' % (len(work), out))
    # Every layer is drawn on the whole canvas so that they stack; the files keep only what shows
    # (and a note of where it sits on the canvas), which the game draws back in place.
    subprocess.run(['dotnet', 'run', '-c', 'Release', '--project', os.path.join(HERE, 'trim'), '--', out], check=True)


if __name__ == '__main__':
    main()
