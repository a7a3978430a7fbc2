#!/usr/bin/env python3
"""Contact sheets of the built character sprites, for looking the art over.

    python3 tools/art/characters/preview.py [OUT_DIR]     (default /tmp/char-preview)

Stacks the PNG layers exactly as a scene does (every layer at offset 0, 0) with
ImageMagick, then lays the stacks out with montage. Needs the sprites built first.
"""

import json
import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.abspath(os.path.join(HERE, '..', '..', '..'))
SPR = os.path.join(REPO, 'assets', 'sprites', 'characters')
SRC = os.path.join(REPO, 'assets', 'art-src', 'characters')


def find(name):
    for root, _, files in os.walk(SPR):
        if name + '.png' in files:
            return os.path.join(root, name + '.png')
    raise FileNotFoundError(name)


def stack(layers, out, canvas, bg='#e8f0fa', extra=None):
    w, h = canvas
    cmd = ['convert', '-size', '%dx%d' % (w, h), 'xc:' + bg]
    for L in layers:
        if L is None:
            continue
        cmd += [find(L), '-geometry', '%dx%d!+0+0' % (w, h), '-composite']
    for (name, rect) in (extra or []):
        x, y, rw, rh = rect
        cmd += ['(', find(name), '-resize', '%dx%d!' % (max(1, round(rw)), max(1, round(rh))), ')',
                '-geometry', '+%d+%d' % (round(x), round(y)), '-composite']
    cmd.append(out)
    subprocess.run(cmd, check=True)


def montage(files, out, tile, label=False):
    cmd = ['montage'] + files + ['-tile', tile, '-geometry', '+6+6', '-background', '#9aa7b8']
    if label:
        cmd = ['montage', '-label', '%t'] + files + ['-tile', tile, '-geometry', '+6+6', '-background', '#9aa7b8',
                                                    '-pointsize', '12']
    subprocess.run(cmd + [out], check=True)


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else '/tmp/char-preview'
    os.makedirs(out, exist_ok=True)
    data = json.load(open(os.path.join(SRC, 'layout.json')))
    stands, poses = [], []
    for c in data['characters']:
        L = c['layers']
        s = c['starts_in']
        cv = c['canvas']
        key = c['id'].lower()
        wear = [s['dress']] if s['wearing'] == 'dress' else [s['pants'], s['shirt']]
        wear_sit = [s['dress'] + '_sit'] if s['wearing'] == 'dress' else [s['pants'] + '_sit', s['shirt'] + '_wear']
        wear_hold = [s['dress'] + '_standhold'] if s['wearing'] == 'dress' else [s['pants'] + '_stand', s['shirt'] + '_hold']
        wear_stand = [s['dress'] + '_stand'] if s['wearing'] == 'dress' else [s['pants'] + '_stand', s['shirt'] + '_wear']
        a = c['accessories']
        f1 = os.path.join(out, 'stand_%s.png' % key)
        stack([L['body']['stand']] + wear_stand + [L['head'], L['mouth']['normal']], f1, cv)
        stands.append(f1)
        # sitting in a dress where the character has one, holding, eating with glasses and a hat
        dress_sit = [c['starts_in']['dress'] + '_sit'] if c['starts_in']['dress'] else wear_sit
        f2 = os.path.join(out, 'sit_%s.png' % key)
        stack([L['body']['sit']] + dress_sit + [L['head'], L['mouth']['chew']], f2, cv,
              extra=[('GLasses%d' % (1 + len(poses) % 8), a['glasses_rect'])])
        f3 = os.path.join(out, 'hold_%s.png' % key)
        stack([L['body']['hold']] + wear_hold + [L['head'], L['mouth']['open']], f3, cv,
              extra=[(data['hats'][len(poses) % len(data['hats'])], a['hat_rect'])])
        f4 = os.path.join(out, 'lie_%s.png' % key)
        stack([L['lie'], L['lie_eyes_closed']], f4, cv)
        f5 = os.path.join(out, 'mask_%s.png' % key)
        stack([L['body']['sithold']] + ([s['dress'] + '_sithold'] if s['wearing'] == 'dress' else [s['pants'] + '_sit', s['shirt'] + '_hold'])
              + [L['head'], L['eyes_closed'], L['mouth']['wide']], f5, cv,
              extra=[(data['masks'][len(poses) % len(data['masks'])], a['mask_rect'])])
        poses.append([f1, f2, f3, f4, f5])
    montage(stands, os.path.join(out, 'sheet_cast.png'), '11x')
    for i in range(0, len(poses), 6):
        montage([f for row in poses[i:i + 6] for f in row], os.path.join(out, 'sheet_poses_%d.png' % (i // 6)), '5x')
    # garments, outfits, accessories, icons
    gfiles = []
    for g in data['garments']:
        for v, n in g['views'].items():
            gfiles.append(find(n))
    montage(gfiles[:120], os.path.join(out, 'sheet_garments_0.png'), '12x')
    montage(gfiles[120:], os.path.join(out, 'sheet_garments_1.png'), '12x')
    ofiles = [find(o[k]) for o in data['outfits'] for k in ('stand', 'sit', 'fold', 'hanger')]
    montage(ofiles, os.path.join(out, 'sheet_outfits.png'), '8x')
    acc = [find(n) for n in data['glasses'] + data['hats'] + data['masks']]
    acc += [find(n) for n in ('char_deco_eyes_open', 'char_deco_eyes_closed', 'char_deco_lids_yellow',
                              'char_deco_lids_skin', 'char_deco_lids_white')]
    montage(acc, os.path.join(out, 'sheet_accessories.png'), '8x')
    icons = [find(c['layers']['icon']) for c in data['characters']]
    icons += [find('char_icon_cat_%s' % k) for k in ('babies', 'adults', 'parents', 'grandparents')]
    icons += [find(c['layers']['sleephead']) for c in data['characters']]
    montage(icons, os.path.join(out, 'sheet_icons.png'), '13x')
    print('sheets in', out)


if __name__ == '__main__':
    main()
