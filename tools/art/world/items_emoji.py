"""Hand-held items taken from the Fluent Emoji set (colour style), plus bitten frames of the foods.

Each row: sprite name, emoji file name, render size in px (the square the emoji is drawn into
before its empty margin is trimmed off), description.
"""

import re
import subprocess
import xml.etree.ElementTree as ET

from registry import embed_emoji
from svglib import Svg, f

FOODS = [
    ("food_fries", "french-fries", 130, "fries packet"),
    ("food_burger", "hamburger", 130, "burger"),
    ("food_pizza", "pizza", 130, "pizza slice"),
    ("food_hotdog", "hot-dog", 130, "hot dog"),
    ("food_sandwich", "sandwich", 130, "sandwich"),
    ("food_taco", "taco", 130, "taco"),
    ("food_cake", "shortcake", 130, "slice of strawberry cake"),
    ("food_birthday_cake", "birthday-cake", 170, "whole birthday cake with candles"),
    ("food_cupcake", "cupcake", 120, "cupcake"),
    ("food_ice_cream", "ice-cream", 130, "ice cream cup"),
    ("food_ice_cream_cone", "soft-ice-cream", 130, "ice cream cone"),
    ("food_donut", "doughnut", 120, "pink donut"),
    ("food_cookie", "cookie", 110, "chocolate chip cookie"),
    ("food_croissant", "croissant", 120, "croissant"),
    ("food_bread", "bread", 130, "loaf of bread"),
    ("food_baguette", "baguette-bread", 140, "long bread"),
    ("food_pancakes", "pancakes", 140, "stack of pancakes"),
    ("food_waffle", "waffle", 120, "waffle"),
    ("food_popcorn", "popcorn", 130, "popcorn box"),
    ("food_lollipop", "lollipop", 120, "lollipop"),
    ("food_candy", "candy", 110, "wrapped sweet"),
    ("food_chocolate", "chocolate-bar", 120, "chocolate bar"),
    ("food_egg", "cooking", 130, "fried egg in a pan"),
    ("food_cheese", "cheese-wedge", 110, "cheese wedge"),
    ("food_chicken", "poultry-leg", 120, "chicken leg"),
    ("food_meat", "meat-on-bone", 120, "meat on the bone"),
    ("food_carrot", "carrot", 120, "carrot"),
    ("food_corn", "ear-of-corn", 120, "corn cob"),
    ("food_broccoli", "broccoli", 120, "broccoli"),
    ("food_tomato", "tomato", 110, "tomato"),
    ("food_sushi", "sushi", 110, "sushi"),
    ("food_spaghetti", "spaghetti", 140, "plate of spaghetti"),
    ("food_noodles", "steaming-bowl", 140, "bowl of hot noodles"),
    ("food_rice", "cooked-rice", 130, "bowl of rice"),
    ("food_pie", "pie", 130, "pie"),
    ("food_shaved_ice", "shaved-ice", 130, "shaved ice"),
    ("food_bagel", "bagel", 110, "bagel"),
    ("food_pretzel", "pretzel", 120, "pretzel"),
    ("food_honey", "honey-pot", 120, "honey pot"),
    ("food_chestnut", "chestnut", 100, "chestnut"),
]

FRUITS = [
    ("fruit_apple", "red-apple", 120, "red apple"),
    ("fruit_green_apple", "green-apple", 120, "green apple"),
    ("fruit_banana", "banana", 130, "banana"),
    ("fruit_orange", "tangerine", 120, "orange"),
    ("fruit_lemon", "lemon", 120, "lemon"),
    ("fruit_grapes", "grapes", 120, "bunch of grapes"),
    ("fruit_strawberry", "strawberry", 110, "strawberry"),
    ("fruit_watermelon", "watermelon", 130, "watermelon slice"),
    ("fruit_pear", "pear", 120, "pear"),
    ("fruit_cherries", "cherries", 110, "two cherries"),
    ("fruit_pineapple", "pineapple", 140, "pineapple"),
    ("fruit_peach", "peach", 120, "peach"),
    ("fruit_mango", "mango", 120, "mango"),
    ("fruit_kiwi", "kiwi-fruit", 110, "kiwi halves"),
    ("fruit_melon", "melon", 130, "melon"),
    ("fruit_blueberries", "blueberries", 110, "blueberries"),
    ("fruit_coconut", "coconut", 120, "coconut"),
]

DRINKS = [
    ("drink_baby_bottle", "baby-bottle", 120, "baby's milk bottle"),
    ("drink_juice_box", "beverage-box", 110, "juice box"),
    ("drink_tropical", "tropical-drink", 130, "fruit cocktail with umbrella"),
    ("drink_bubble_tea", "bubble-tea", 130, "bubble tea"),
    ("drink_milk_glass", "glass-of-milk", 120, "glass of milk (always full)"),
]

TOYS = [
    ("toy_teddy", "teddy-bear", 140, "teddy bear"),
    ("toy_ball", "soccer-ball", 120, "football"),
    ("toy_basketball", "basketball", 120, "basketball (also the ball of the basketball game)"),
    ("toy_volleyball", "volleyball", 120, "volleyball"),
    ("toy_tennis", "tennis", 90, "tennis ball"),
    ("toy_car", "automobile", 140, "red toy car"),
    ("toy_racing_car", "racing-car", 150, "racing car"),
    ("toy_duck", "duck", 130, "duck toy"),
    ("toy_kite", "kite", 150, "kite"),
    ("toy_yoyo", "yo-yo", 110, "yo-yo"),
    ("toy_balloon", "balloon", 150, "red balloon"),
    ("toy_puzzle", "puzzle-piece", 110, "puzzle piece"),
    ("toy_robot", "robot", 130, "robot toy"),
    ("toy_drum", "drum", 130, "toy drum"),
    ("toy_rocket", "rocket", 140, "rocket"),
    ("toy_dino", "t-rex", 150, "dinosaur toy"),
    ("toy_dino_long", "sauropod", 150, "long-neck dinosaur toy"),
    ("toy_dolls", "nesting-dolls", 130, "nesting dolls"),
    ("toy_disc", "flying-disc", 120, "flying disc"),
    ("toy_skateboard", "skateboard", 160, "skateboard"),
    ("toy_sled", "sled", 160, "sled"),
    ("toy_scooter", "kick-scooter", 160, "kick scooter"),
]

BATH = [
    ("item_toothbrush", "toothbrush", 130, "tooth brush"),
    ("item_soap", "soap", 110, "soap bar with bubbles"),
    ("item_water_cannon", "water-pistol", 160, "water cannon (water gun)"),
    ("item_sponge", "sponge", 110, "sponge"),
    ("item_toilet_paper", "roll-of-paper", 110, "toilet paper roll"),
    ("item_lotion", "lotion-bottle", 120, "lotion bottle"),
    ("item_broom", "broom", 170, "broom"),
    ("item_bucket", "bucket", 130, "bucket (emoji style)"),
    ("item_basket", "basket", 140, "basket"),
]

SEA = [
    ("sea_fish", "fish", 130, "blue fish"),
    ("sea_tropical_fish", "tropical-fish", 130, "tropical fish"),
    ("sea_blowfish", "blowfish", 130, "puffer fish"),
    ("sea_shell_spiral", "spiral-shell", 100, "spiral shell"),
    ("sea_octopus", "octopus", 150, "octopus"),
    ("sea_crab", "crab", 130, "crab"),
    ("sea_shrimp", "shrimp", 110, "shrimp"),
    ("sea_squid", "squid", 140, "squid"),
    ("sea_whale", "spouting-whale", 200, "whale"),
    ("sea_dolphin", "dolphin", 180, "dolphin"),
    ("sea_shark", "shark", 200, "shark"),
    ("sea_seal", "seal", 160, "seal"),
    ("sea_turtle", "turtle", 150, "turtle"),
    ("sea_jellyfish", "jellyfish", 130, "jellyfish"),
    ("sea_coral", "coral", 150, "coral"),
]

NATURE = [
    ("animal_bee", "honeybee", 100, "bee"),
    ("animal_butterfly", "butterfly", 110, "butterfly"),
    ("animal_bird", "bird", 120, "bird"),
    ("animal_frog", "frog", 120, "frog"),
    ("animal_penguin", "penguin", 140, "penguin"),
    ("animal_cat", "cat", 140, "cat"),
    ("animal_dog", "dog", 140, "dog"),
    ("animal_mouse", "mouse", 120, "mouse"),
    ("animal_snail", "snail", 110, "snail"),
    ("animal_ladybug", "lady-beetle", 90, "ladybug"),
    ("animal_chick", "baby-chick", 100, "chick"),
    ("animal_bear", "bear", 140, "bear face"),
    ("animal_hippo", "hippopotamus", 170, "hippo"),
    ("plant_tulip", "tulip", 120, "tulip"),
    ("plant_sunflower", "sunflower", 120, "sunflower"),
    ("plant_potted", "potted-plant", 150, "plant in a pot"),
    ("plant_cactus", "cactus", 140, "cactus"),
    ("plant_tree", "deciduous-tree", 220, "round green tree"),
    ("plant_palm", "palm-tree", 240, "palm tree (emoji style)"),
    ("plant_fir", "evergreen-tree", 220, "fir tree"),
    ("plant_hibiscus", "hibiscus", 110, "hibiscus flower"),
    ("plant_rose", "rose", 110, "rose"),
    ("weather_rainbow", "rainbow", 220, "rainbow"),
    ("weather_sun", "sun-with-face", 160, "smiling sun"),
    ("weather_snowman", "snowman", 200, "snowman with snow"),
    ("weather_snowflake", "snowflake", 100, "snowflake"),
    ("item_umbrella", "umbrella", 150, "umbrella"),
    ("fx_fire", "fire", 140, "flame (camp fire)"),
    ("fx_fireworks", "fireworks", 220, "fireworks burst"),
    ("fx_sparkles", "sparkles", 100, "sparkles"),
    ("fx_party_popper", "party-popper", 130, "party popper"),
    ("fx_confetti_ball", "confetti-ball", 130, "confetti ball"),
    ("item_ice_cube", "ice", 110, "ice block"),
]

THINGS = [
    ("item_ticket", "admission-tickets", 140, "ride tickets"),
    ("item_ticket_single", "ticket", 130, "one ride ticket"),
    ("item_cash", "dollar-banknote", 130, "bank note"),
    ("item_coin", "coin", 90, "coin"),
    ("item_money_bag", "money-bag", 130, "money bag"),
    ("item_camera", "camera", 130, "camera"),
    ("item_radio", "radio", 140, "radio"),
    ("item_alarm_clock", "alarm-clock", 120, "alarm clock"),
    ("item_clock", "mantelpiece-clock", 130, "shelf clock"),
    ("item_books", "books", 130, "pile of books"),
    ("item_book", "closed-book", 110, "book"),
    ("item_pencil", "pencil", 120, "pencil"),
    ("item_crayon", "crayon", 110, "crayon"),
    ("item_palette", "artist-palette", 130, "paint palette"),
    ("item_paintbrush", "paintbrush", 140, "paint brush"),
    ("item_shopping_bag", "shopping-bags", 140, "shopping bags"),
    ("item_magic_wand", "magic-wand", 130, "magic wand"),
    ("item_hammer_tool", "hammer", 130, "hammer (tool)"),
    ("item_bomb", "bomb", 120, "bomb of the fruit catcher"),
    ("item_germ", "microbe", 120, "germ"),
    ("item_trophy", "trophy", 140, "trophy"),
    ("item_medal", "1st-place-medal", 120, "gold medal"),
    ("item_key", "key", 110, "key"),
    ("item_bell", "bell", 110, "bell"),
    ("item_candle", "candle", 110, "candle"),
    ("item_teapot", "teapot", 140, "teapot"),
    ("item_bowl", "bowl-with-spoon", 130, "bowl with spoon"),
    ("item_spoon", "spoon", 110, "spoon"),
    ("item_cutlery", "fork-and-knife", 110, "fork and knife"),
    ("item_pan_food", "shallow-pan-of-food", 150, "pan of food"),
    ("item_salt", "salt", 100, "salt shaker"),
    ("item_butter", "butter", 110, "butter"),
    ("item_gift_emoji", "wrapped-gift", 140, "wrapped gift"),
    ("item_bowling", "bowling", 130, "bowling ball and pin"),
    ("item_carousel_horse", "carousel-horse", 160, "carousel horse"),
]

HEARTS_STARS = [
    ("heart_red", "red-heart", 110, "red heart"),
    ("heart_pink", "pink-heart", 110, "pink heart"),
    ("heart_yellow", "yellow-heart", 110, "yellow heart"),
    ("heart_blue", "blue-heart", 110, "blue heart"),
    ("heart_green", "green-heart", 110, "green heart"),
    ("heart_purple", "purple-heart", 110, "purple heart"),
    ("heart_orange", "orange-heart", 110, "orange heart"),
    ("heart_sparkling", "sparkling-heart", 120, "sparkling heart"),
    ("star_gold", "star", 120, "gold star (hidden and flying stars)"),
    ("star_glowing", "glowing-star", 130, "glowing star"),
]

# Foods that get bitten frames (bite1..bite4: a quarter more eaten each time, from the right).
BITES = 4


def content_box(text):
    """The drawn part of an emoji as (x0, y0, x1, y1) in its 32-unit view box."""
    png = subprocess.run(["rsvg-convert", "-w", "256", "-h", "256"], input=text.encode(), capture_output=True,
                         check=True).stdout
    g = subprocess.run(["convert", "-", "-alpha", "extract", "-threshold", "3%", "-format", "%@", "info:"],
                       input=png, capture_output=True, check=True).stdout.decode().strip()
    w, h, x, y = (int(v) for v in re.match(r"(\d+)x(\d+)\+(\d+)\+(\d+)", g).groups())
    k = 32 / 256
    return x * k, y * k, (x + w) * k, (y + h) * k


def _bite_svg(text, size, stage, box):
    """The emoji with `stage` bites taken from its right side; same canvas as the whole food so
    that all frames line up after the shared trim."""
    x0, y0, x1, y1 = box
    s = Svg(size, size, (0, 0, 32, 32))
    cut = x1 - (x1 - x0) * stage / (BITES + 1.0)
    r = max(2.2, min(4.2, (y1 - y0) * 0.13))
    mask = s.uid("m")
    holes = ['<rect x="%s" y="-2" width="40" height="36" fill="black"/>' % f(cut + r * 0.5)]
    y, k = y0 - r * 0.4, 0
    while y < y1 + r:
        holes.append('<circle cx="%s" cy="%s" r="%s" fill="black"/>' % (
            f(cut + (r * 0.35 if k % 2 else 0)), f(y), f(r)))
        y += r * 1.55
        k += 1
    s.defs.append('<mask id="%s" maskUnits="userSpaceOnUse" x="0" y="0" width="32" height="32">'
                  '<rect x="0" y="0" width="32" height="32" fill="white"/>%s</mask>' % (mask, "".join(holes)))
    s.add('<g mask="url(#%s)">%s</g>' % (mask, embed_emoji(text, 0, 0, 32, 32, "e%d_" % stage)))
    return s


def _without(text, drop):
    """The emoji with some of its top-level drawing elements left out (by position)."""
    ET.register_namespace("", "http://www.w3.org/2000/svg")
    root = ET.fromstring(text)
    for i, el in reversed(list(enumerate(list(root)))):
        if i in drop:
            root.remove(el)
    return ET.tostring(root, encoding="unicode")


def build(reg):
    for group, folder in ((FOODS, "items"), (FRUITS, "items"), (DRINKS, "items"), (TOYS, "items"),
                          (BATH, "items"), (SEA, "items"), (NATURE, "items"), (THINGS, "items"),
                          (HEARTS_STARS, "items")):
        for name, emo, size, desc in group:
            reg.emoji(name, folder, emo, size, desc)
    # bitten frames for every food and fruit
    for name, emo, size, desc in FOODS + FRUITS:
        text = reg.emoji_text(emo)
        box = content_box(text)
        for st in range(1, BITES + 1):
            reg.own("%s_bite%d" % (name, st), "items", _bite_svg(text, size, st, box),
                    "%s, %d of %d bites eaten (same frame as %s)" % (desc, st, BITES + 1, name),
                    trim=True, trim_group=name, source="fluent+own")
    # the fries packet once the fries are gone (it goes in the bin)
    empty = Svg(130, 130, (0, 0, 32, 32))
    empty.add(embed_emoji(_without(reg.emoji_text("french-fries"), set(range(3, 17))), 0, 0, 32, 32, "fe_"))
    reg.own("food_fries_empty", "items", empty, "empty fries packet (same frame as food_fries)",
            trim=True, trim_group="food_fries", source="fluent+own")
