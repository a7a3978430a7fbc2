"""Who lives in the town, and what they wear.

Garments are drawn per rig; 'tag' is the tag the garment object should carry so that
the dressing rules let the right characters wear it.
"""

# ------------------------------------------------------------------ garments

KID_GARMENTS = {
    # shirts
    'tee_red_star':      dict(type='shirt', tag='BoyShirt', color='#ee4b3e', sleeve='short', motif='star'),
    'tee_blue_stripes':  dict(type='shirt', tag='BoyShirt', color='#3d8fe0', pattern='stripes', accent='#ffffff',
                              psize=22, sleeve='short', collar_color='#2a6db5'),
    'hoodie_green':      dict(type='shirt', tag='BoyShirt', color='#4cb860', sleeve='long', neck='hood', motif='dino',
                              motif_color='#ffd23f', cuff='#3a9a4d'),
    'tee_orange_rocket': dict(type='shirt', tag='BoyShirt', color='#ff8c3a', sleeve='short', motif='rocket',
                              motif_color='#ffffff', cuff='#e06c1c'),
    'tee_pink_heart':    dict(type='shirt', tag='GirlShirt', color='#ffa3c8', sleeve='puff', motif='heart',
                              motif_color='#ff3f7f'),
    'blouse_yellow':     dict(type='shirt', tag='GirlShirt', color='#ffd54a', sleeve='puff', neck='round_collar',
                              buttons=True, button_color='#ff7eb6'),
    'top_purple_dots':   dict(type='shirt', tag='GirlShirt', color='#9b6ee0', sleeve='long', pattern='dots',
                              accent='#ffffff', psize=22, cuff='#7b4fc6'),
    'tee_mint_flower':   dict(type='shirt', tag='GirlShirt', color='#6fd6b8', sleeve='short', motif='flower',
                              motif_color='#ff7eb6'),
    # trousers, shorts and skirts
    'jeans':             dict(type='pants', tag='BoyPant', color='#3b6fd1', kind='long', cuffs=True),
    'shorts_khaki':      dict(type='pants', tag='BoyPant', color='#cfa86c', kind='shorts'),
    'shorts_navy':       dict(type='pants', tag='BoyPant', color='#2e4a8a', kind='shorts'),
    'joggers_grey':      dict(type='pants', tag='BoyPant', color='#8e98ab', kind='long', cuffs=True),
    'skirt_pink':        dict(type='pants', tag='GirlPant', color='#ff6fa3', kind='skirt'),
    'skirt_denim':       dict(type='pants', tag='GirlPant', color='#4a7fd4', kind='skirt'),
    'leggings_purple':   dict(type='pants', tag='GirlPant', color='#7b4fd0', kind='leggings'),
    'shorts_teal':       dict(type='pants', tag='GirlPant', color='#26b5b0', kind='shorts'),
    # one-piece dresses
    'dress_red_dots':    dict(type='dress', tag='GirlDress', color='#ef4a5a', pattern='dots', accent='#ffffff', psize=22,
                              sleeve='puff', neck='round_collar'),
    'dress_yellow_flowers': dict(type='dress', tag='GirlDress', color='#ffd54a', pattern='flowers', accent='#ff7eb6',
                                 psize=30, sleeve='cap', sash='#ff7eb6'),
    'dress_lilac_stars': dict(type='dress', tag='GirlDress', color='#b48cf0', pattern='stars', accent='#fff27a', psize=26,
                              sleeve='short', sash='#7b4fd0'),
    'dress_sky_sailor':  dict(type='dress', tag='GirlDress', color='#5ab8f0', sleeve='short', neck='round_collar',
                              sash='#ee4b3e', motif='star', motif_color='#ffffff'),
}

GROWN_GARMENTS = {
    'shirt_blue_check':  dict(type='shirt', tag='MaleShirt', color='#5b8fe0', pattern='checks', accent='#2f5fb3',
                              psize=28, sleeve='long', neck='collar', buttons=True, cuff='#4a7fd4'),
    'tee_green_sun':     dict(type='shirt', tag='MaleShirt', color='#5cc46a', sleeve='short', motif='sun'),
    'polo_navy':         dict(type='shirt', tag='MaleShirt', color='#34508f', sleeve='short', neck='collar',
                              collar_color='#ffffff', buttons=True),
    'blouse_coral':      dict(type='shirt', tag='FemaleShirt', color='#ff8a7a', sleeve='puff', neck='round_collar',
                              buttons=True),
    'top_teal_stripes':  dict(type='shirt', tag='FemaleShirt', color='#2bb5ad', pattern='stripes', accent='#e9fffb',
                              psize=24, sleeve='short'),
    'sweater_yellow':    dict(type='shirt', tag='Shirt', color='#ffc93c', pattern='zigzag', accent='#ff8c3a',
                              psize=30, sleeve='long', hem='#e8a920', cuff='#e8a920'),
    'cardigan_maroon':   dict(type='shirt', tag='Shirt', color='#b0455e', sleeve='long', neck='v', buttons=True,
                              pocket=True, cuff='#8f3249', button_color='#ffe08a'),
    'hoodie_orange':     dict(type='shirt', tag='Shirt', color='#ff8c3a', sleeve='long', neck='hood', cuff='#e06c1c',
                              motif='star', motif_color='#ffffff'),
    'trousers_grey':     dict(type='pants', tag='MalePant', color='#7d8799', kind='long', belt='#6b4a2b'),
    'shorts_khaki':      dict(type='pants', tag='MalePant', color='#cfa86c', kind='shorts'),
    'skirt_navy':        dict(type='pants', tag='FemalePant', color='#34508f', kind='skirt'),
    'skirt_floral':      dict(type='pants', tag='FemalePant', color='#f2a0c8', pattern='flowers', accent='#ffffff',
                              psize=34, kind='skirt'),
    'leggings_plum':     dict(type='pants', tag='FemalePant', color='#6b3f7a', kind='leggings'),
    'jeans_blue':        dict(type='pants', tag='Pant', color='#3b6fd1', kind='long', cuffs=True, stitch='#ffd27a'),
    'trousers_brown':    dict(type='pants', tag='Pant', color='#9a6b45', kind='long'),
    'dress_purple_dots': dict(type='dress', tag='Frog', color='#9b59d0', pattern='dots', accent='#ffffff', psize=26,
                              sleeve='puff', sash='#ffd23f'),
    'dress_sunflower':   dict(type='dress', tag='Frog', color='#ffd54a', pattern='flowers', accent='#ff8c3a',
                              psize=36, sleeve='none', straps=True),
    'dress_mint':        dict(type='dress', tag='Frog', color='#7ddbb9', sleeve='short', neck='round_collar',
                              sash='#ff7eb6'),
    'dress_lilac_long':  dict(type='dress', tag='Frog', color='#c7a6ea', pattern='flowers', accent='#ffffff', psize=34,
                              sleeve='long', length='long', cuff='#a784d6'),
}

GARMENTS = {'kid': KID_GARMENTS, 'grown': GROWN_GARMENTS}


# ------------------------------------------------------------------ outfits of the player set
# One picture per outfit ("Dress1".."Dress11"): Dress1-4 are boys' outfits, Dress5-11 girls'.

OUTFITS = {
    'Dress1': dict(tag='BoyDress', type='set', shirt=dict(color='#ffd23f', sleeve='short', motif='rocket', motif_color='#ee4b3e'),
                   pants=dict(color='#3b6fd1', kind='long', cuffs=True)),
    'Dress2': dict(tag='BoyDress', type='set', shirt=dict(color='#ee4b3e', pattern='stripes', accent='#ffffff', psize=20, sleeve='long'),
                   pants=dict(color='#4a7fd4', kind='long', pockets=False), dungaree='#4a7fd4'),
    'Dress3': dict(tag='BoyDress', type='set', shirt=dict(color='#33b34a', sleeve='short', motif='stripe', motif_color='#ffffff',
                                                          collar_color='#ffffff', cuff='#ffffff'),
                   pants=dict(color='#ffffff', kind='shorts', pockets=False), socks='#33b34a'),
    'Dress4': dict(tag='BoyDress', type='set', shirt=dict(color='#8fc4ff', pattern='stars', accent='#ffffff', psize=26, sleeve='long',
                                                          cuff='#5d9fe8'),
                   pants=dict(color='#8fc4ff', pattern='stars', accent='#ffffff', psize=26, kind='long', cuffs=True, pockets=False)),
    'Dress5': dict(tag='GirlDress', type='dress', dress=dict(color='#ff8cc0', sleeve='puff', sash='#ffffff', layer='#ffd0e6')),
    'Dress6': dict(tag='GirlDress', type='dress', dress=dict(color='#ffd54a', pattern='flowers', accent='#ff7eb6', psize=28,
                                                             sleeve='none', straps=True)),
    'Dress7': dict(tag='GirlDress', type='dress', dress=dict(color='#ffffff', sleeve='puff', bib='#4a7fd4', collar_color='#dfe8ff')),
    'Dress8': dict(tag='GirlDress', type='dress', dress=dict(color='#a66be0', pattern='stars', accent='#fff27a', psize=30,
                                                             sleeve='puff', length='long', sash='#ffd23f')),
    'Dress9': dict(tag='GirlDress', type='dress', dress=dict(color='#ef4a5a', pattern='dots', accent='#ffffff', psize=22,
                                                             sleeve='short', neck='round_collar')),
    'Dress10': dict(tag='GirlDress', type='dress', dress=dict(color='#5cc46a', pattern='vstripes', accent='#a6eb8f', psize=20,
                                                              sleeve='long', cuff='#3a9a4d')),
    'Dress11': dict(tag='GirlDress', type='dress', dress=dict(color='#ff9a3c', pattern='hearts', accent='#ffe1c2', psize=28,
                                                              sleeve='cap', sash='#ee4b3e')),
}


# ------------------------------------------------------------------ people

SKIN = {
    'porcelain': '#ffe3d0', 'light': '#fbd7bd', 'peach': '#f2c29b', 'tan': '#e4ad82', 'golden': '#d6975f',
    'caramel': '#bf7e4f', 'brown': '#a3673f', 'deep': '#7d4a2c', 'ebony': '#5e3620',
}

CATEGORIES = ('babies', 'adults', 'parents', 'grandparents')

PEOPLE = [
    # --- babies (kid rig at 0.6875, big baby heads) -----------------------
    dict(id='BabyBoy1', category='babies', tag='Boy', rig='kid', baby=True, skin=SKIN['porcelain'], hair='#f2c94c',
         style='babyfringe', extras=['curl'], eyes='#4a7bd0', shoes='#5bb8ff', socks='#ffffff',
         shirt='tee_blue_stripes', pants='shorts_navy', blanket='#8fd0ff'),
    dict(id='BabyBoy2', category='babies', tag='Boy', rig='kid', baby=True, skin=SKIN['deep'], hair='#1e1410',
         style='buzz', extras=['curls'], eyes='#3a2416', shoes='#ff8c3a', socks='#ffffff',
         shirt='tee_orange_rocket', pants='jeans', blanket='#ffc27a'),
    dict(id='BabyBoy3', category='babies', tag='Boy', rig='kid', baby=True, skin=SKIN['tan'], hair='#7a4a2a',
         style='babyfringe', extras=['curl'], eyes='#5a3a20', shoes='#4cb860', socks='#ffffff',
         shirt='hoodie_green', pants='shorts_khaki', blanket='#9be38f'),
    dict(id='BabyBoy4', category='babies', tag='Boy', rig='kid', baby=True, skin=SKIN['caramel'], hair='#241a14',
         style='buzz', extras=['spikes'], eyes='#3a2416', shoes='#ee4b3e', socks='#ffffff',
         shirt='tee_red_star', pants='joggers_grey', blanket='#ff9a9a'),
    dict(id='BabyBoy5', category='babies', tag='Boy', rig='kid', baby=True, skin=SKIN['light'], hair='#e0692d',
         style='babyfringe', extras=['curl'], freckles=True, eyes='#3f9a5a', shoes='#ffd23f', socks='#ffffff',
         shirt='tee_red_star', pants='shorts_navy', blanket='#ffe27a'),
    dict(id='BabyGirl1', category='babies', tag='Girl', rig='kid', baby=True, skin=SKIN['porcelain'], hair='#f5d06b',
         style='babyfringe', extras=['curl', 'bow'], accent='#ff6fa3', eyes='#4a7bd0', lashes=True,
         shoes='#ff9ec4', socks='#ffffff', dress='dress_red_dots', shirt='tee_pink_heart', pants='skirt_pink',
         wears='dress', blanket='#ffb3d1'),
    dict(id='BabyGirl2', category='babies', tag='Girl', rig='kid', baby=True, skin=SKIN['ebony'], hair='#1e1410',
         style='babyfringe', extras=['puffs'], accent='#ffd23f', eyes='#3a2416', lashes=True,
         shoes='#ffd23f', socks='#ffffff', shirt='blouse_yellow', pants='shorts_teal', dress='dress_yellow_flowers',
         blanket='#ffe27a'),
    dict(id='BabyGirl3', category='babies', tag='Girl', rig='kid', baby=True, skin=SKIN['tan'], hair='#8a5a35',
         style='bangs', extras=['bob', 'bow'], accent='#ffd23f', eyes='#5a3a20', lashes=True,
         shoes='#9b6ee0', socks='#ffffff', dress='dress_lilac_stars', shirt='top_purple_dots', pants='leggings_purple',
         wears='dress', blanket='#d7c2ff'),
    dict(id='BabyGirl4', category='babies', tag='Girl', rig='kid', baby=True, skin=SKIN['light'], hair='#262022',
         style='bangs', extras=['pigtails'], accent='#ff6fa3', eyes='#3a2416', lashes=True,
         shoes='#ff6fa3', socks='#ffffff', shirt='tee_mint_flower', pants='skirt_pink', dress='dress_sky_sailor',
         blanket='#9ff0d8'),
    dict(id='BabyGirl5', category='babies', tag='Girl', rig='kid', baby=True, skin=SKIN['brown'], hair='#a0502a',
         style='babyfringe', extras=['curl', 'headband'], accent='#4cc9f0', eyes='#4a3020', lashes=True,
         shoes='#4cc9f0', socks='#ffffff', dress='dress_sky_sailor', shirt='tee_pink_heart', pants='skirt_denim',
         wears='dress', blanket='#a8e6ff'),
    # --- big kids (the panel's "Adults" page; kid rig) ---------------------
    dict(id='adultBoy1', category='adults', tag='Boy', rig='kid', skin=SKIN['peach'], hair='#6b3e26',
         style='short', extras=['spikes'], eyes='#4a7bd0', shoes='#ee4b3e', socks='#ffffff',
         shirt='tee_red_star', pants='jeans', blanket='#8fd0ff'),
    dict(id='adultBoy2', category='adults', tag='Boy', rig='kid', skin=SKIN['deep'], hair='#1a1210',
         style='buzz', extras=['curls'], eyes='#3a2416', shoes='#ffd23f', socks='#ffffff',
         shirt='hoodie_green', pants='shorts_khaki', blanket='#9be38f'),
    dict(id='adultGirl1', category='adults', tag='Girl', rig='kid', skin=SKIN['porcelain'], hair='#d9652b',
         style='swoop', extras=['ponytail'], accent='#4cb860', freckles=True, eyes='#3f9a5a', lashes=True,
         shoes='#4cb860', socks='#ffffff', dress='dress_yellow_flowers', shirt='tee_mint_flower', pants='shorts_teal',
         wears='dress', blanket='#ffe27a'),
    dict(id='adultGirl2', category='adults', tag='Girl', rig='kid', skin=SKIN['brown'], hair='#1e1410',
         style='bangs', extras=['pigtails'], accent='#ff6fa3', eyes='#3a2416', lashes=True,
         shoes='#ff6fa3', socks='#ffffff', shirt='tee_pink_heart', pants='skirt_denim', dress='dress_red_dots',
         blanket='#ffb3d1'),
    # --- parents (grown rig) -------------------------------------------------
    dict(id='Dad1', category='parents', tag='Male', rig='grown', skin=SKIN['peach'], hair='#5a3a22',
         style='sidepart', beard=True, eyes='#4a7bd0', shoes='#6b4a2b',
         shirt='shirt_blue_check', pants='jeans_blue', blanket='#8fb8ff'),
    dict(id='Dad2', category='parents', tag='Male', rig='grown', skin=SKIN['ebony'], hair='#17100c',
         style='buzz', moustache=True, eyes='#3a2416', shoes='#3b3f58',
         shirt='tee_green_sun', pants='trousers_grey', blanket='#9be38f'),
    dict(id='Mom1', category='parents', tag='Female', rig='grown', skin=SKIN['light'], hair='#8a5a35',
         style='centerpart', extras=['long'], eyes='#5a3a20', lashes=True, lips='#d9485f', shoes='#9b59d0',
         dress='dress_purple_dots', shirt='blouse_coral', pants='skirt_navy', wears='dress', blanket='#d7c2ff'),
    dict(id='Mom2', category='parents', tag='Female', rig='grown', skin=SKIN['caramel'], hair='#1e1410',
         style='none', extras=['afro', 'headband'], accent='#ffd23f', eyes='#3a2416', lashes=True, lips='#c43d5c',
         shoes='#ff8a7a', shirt='blouse_coral', pants='skirt_navy', dress='dress_sunflower', blanket='#ffc2b8'),
    # --- grandparents (grown rig) ----------------------------------------------
    dict(id='Grandpa1', category='grandparents', tag='Male', rig='grown', skin=SKIN['light'], hair='#eceff3',
         style='none', extras=['sidetufts'], moustache=True, bushy=True, wrinkles=True, brow='#b8bcc6',
         facial_hair='#e6e9ef', eyes='#4a7bd0', shoes='#6b4a2b',
         shirt='cardigan_maroon', pants='trousers_brown', blanket='#ffc2b8'),
    dict(id='Grandpa2', category='grandparents', tag='Male', rig='grown', skin=SKIN['deep'], hair='#e3e3e3',
         style='buzz', extras=['curls'], beard=True, wrinkles=True, bushy=True, brow='#d0d0d0', facial_hair='#ececec', eyes='#3a2416',
         shoes='#3b3f58', shirt='sweater_yellow', pants='trousers_grey', blanket='#ffe27a'),
    dict(id='Grandma1', category='grandparents', tag='Female', rig='grown', skin=SKIN['porcelain'], hair='#c9cbd6',
         style='swoop', extras=['bun'], accent='#8a6bd6', wrinkles=True, eyes='#4a7bd0', lashes=True, lips='#c9667a',
         shoes='#8a6bd6', dress='dress_lilac_long', shirt='cardigan_maroon', pants='skirt_floral', wears='dress',
         blanket='#d7c2ff'),
    dict(id='Grandma2', category='grandparents', tag='Female', rig='grown', skin=SKIN['golden'], hair='#f2f2f2',
         style='bangs', extras=['bob', 'headband'], accent='#2bb5ad', wrinkles=True, eyes='#3a2416', lashes=True,
         lips='#c9667a', shoes='#2bb5ad', shirt='top_teal_stripes', pants='skirt_floral', dress='dress_mint',
         blanket='#9ff0d8'),
]

# The dress that a character who can wear one starts with, when it starts in shirt and
# trousers, is still listed as its 'dress' so scenes can offer it as the character's own.
for _p in PEOPLE:
    _p.setdefault('wears', 'shirtpants')
    _p.setdefault('extras', [])
    _p['female'] = _p['tag'] in ('Girl', 'Female')
    _p['key'] = _p['id'].lower()
