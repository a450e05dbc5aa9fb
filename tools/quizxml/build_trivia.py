#!/usr/bin/env python3
"""Writes the packaged question documents of the two category quizzes (assets/XML/trivia_*.xml).

Each category is a table of (question, right answer[, picture]) rows; the three wrong choices are
drawn from the other rows' answers, so every choice is a plausible answer of the same kind.
Run from the repository root: python3 tools/quizxml/build_trivia.py
"""
import os
import random
from xml.sax.saxutils import escape

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "XML")

ANIMALS = ["lion", "elephant", "giraffe", "penguin", "kangaroo", "koala", "panda", "octopus", "dolphin", "shark",
           "owl", "flamingo", "camel", "zebra", "tiger", "sloth", "hedgehog", "butterfly", "bee", "crocodile"]
PLACES = [("statue_of_liberty", "Statue of Liberty"), ("tokyo_tower", "Tokyo Tower"), ("mount_fuji", "Mount Fuji"),
          ("moai", "Moai statue"), ("classical_building", "Classical temple"), ("japanese_castle", "Japanese castle"),
          ("volcano", "Volcano"), ("desert", "Desert"), ("island", "Desert island")]
FLAGS = [("flag_egypt", "Egypt"), ("flag_japan", "Japan"), ("flag_brazil", "Brazil"), ("flag_canada", "Canada"),
         ("flag_italy", "Italy"), ("flag_mexico", "Mexico"), ("flag_india", "India"), ("flag_australia", "Australia"),
         ("flag_greece", "Greece"), ("flag_argentina", "Argentina"), ("flag_spain", "Spain"), ("flag_france", "France"),
         ("flag_germany", "Germany"), ("flag_united_kingdom", "United Kingdom")]
FOOD = [("pizza", "Pizza", "Italy"), ("sushi", "Sushi", "Japan"), ("taco", "Taco", "Mexico"), ("croissant", "Croissant", "France"),
        ("paella", "Paella", "Spain"), ("spaghetti", "Spaghetti", "Italy"), ("baguette", "Baguette", "France"),
        ("pretzel", "Pretzel", "Germany"), ("dumpling", "Dumplings", "China"), ("curry", "Curry and rice", "India")]
OBJECTS = [("telescope", "Telescope"), ("microscope", "Microscope"), ("compass", "Compass"), ("abacus", "Abacus"),
           ("violin", "Violin"), ("guitar", "Guitar"), ("light_bulb", "Light bulb"), ("battery", "Battery"),
           ("magnet", "Magnet"), ("hourglass", "Hourglass"), ("saturn", "Saturn"), ("full_moon", "The Moon"),
           ("sun", "The Sun"), ("comet", "Comet"), ("rocket", "Rocket"), ("satellite", "Satellite"), ("earth", "Earth"),
           ("dna", "DNA"), ("atom", "Atom")]

GENERAL = [
    ("How many days are there in a leap year?", "366"), ("How many minutes are in an hour?", "60"),
    ("How many sides does a hexagon have?", "6"), ("How many legs does a spider have?", "8"),
    ("How many colours are in a rainbow?", "7"), ("How many continents are there?", "7"),
    ("How many strings does a standard guitar have?", "6"), ("How many players are on a football team on the pitch?", "11"),
    ("How many hours are in a day?", "24"), ("How many months have 31 days?", "7"),
    ("How many zeros are in one million?", "6"), ("How many hearts does an octopus have?", "3"),
    ("How many keys does a standard piano have?", "88"), ("How many bones are in the adult human body?", "206"),
    ("How many weeks are in a year?", "52"), ("How many degrees are in a right angle?", "90"),
    ("How many sides does a triangle have?", "3"), ("How many planets orbit the Sun?", "8"),
    ("How many teeth does an adult usually have?", "32"), ("How many seconds are in a minute?", "60"),
]
HISTORY = [
    ("Which ancient people built the pyramids of Giza?", "Egyptians"), ("Which empire built the Colosseum?", "Roman"),
    ("Which civilisation built Machu Picchu?", "Inca"), ("Who were the seafaring raiders of Scandinavia?", "Vikings"),
    ("Which empire was ruled by Genghis Khan?", "Mongol"), ("Which civilisation built Chichen Itza?", "Maya"),
    ("Which people wrote with cuneiform on clay?", "Sumerians"), ("Which city-state was famous for its warriors?", "Sparta"),
    ("Which empire had its capital at Constantinople?", "Byzantine"), ("Which people built Angkor Wat?", "Khmer"),
    ("Who held the first Olympic Games?", "Greeks"), ("Which empire built the Great Wall's first parts?", "Qin"),
    ("Which civilisation founded Tenochtitlan?", "Aztec"), ("Which people sailed from Phoenicia to trade?", "Phoenicians"),
    ("Which empire ruled from Cuzco?", "Inca"), ("Which city was buried by Vesuvius in 79 AD?", "Pompeii"),
    ("Which city-state was the birthplace of democracy?", "Athens"), ("Which city was the heart of the Roman Empire?", "Rome"),
    ("Which ancient city is famous for its hanging gardens?", "Babylon"), ("Which river was the lifeline of ancient Egypt?", "Nile"),
]
SPORT = [
    ("In which sport do you score a try?", "Rugby"), ("In which sport is a shuttlecock used?", "Badminton"),
    ("In which sport do you hit a home run?", "Baseball"), ("Which sport is played at Wimbledon?", "Tennis"),
    ("In which sport do you perform a slam dunk?", "Basketball"), ("Which sport uses a puck?", "Ice hockey"),
    ("In which sport can you score a birdie?", "Golf"), ("Which sport has a pommel horse?", "Gymnastics"),
    ("In which sport do riders wear a yellow jersey?", "Cycling"), ("Which sport is played with a bat and wickets?", "Cricket"),
    ("In which sport do you use a foil or a sabre?", "Fencing"), ("Which sport is played in a ring with gloves?", "Boxing"),
    ("Which sport has the butterfly stroke?", "Swimming"), ("In which sport do you spike over a net?", "Volleyball"),
    ("Which sport is played on a table with paddles?", "Table tennis"), ("Which sport uses a bow and a target?", "Archery"),
    ("In which sport do you throw a javelin?", "Athletics"), ("Which sport is played on horseback with mallets?", "Polo"),
    ("Which sport uses stones on ice?", "Curling"), ("Which sport has a scrum and a line-out?", "Rugby union"),
]
CAPITALS = [("France", "Paris"), ("Spain", "Madrid"), ("Italy", "Rome"), ("Germany", "Berlin"), ("Japan", "Tokyo"),
            ("Canada", "Ottawa"), ("Australia", "Canberra"), ("Brazil", "Brasilia"), ("Egypt", "Cairo"), ("Kenya", "Nairobi"),
            ("Peru", "Lima"), ("Norway", "Oslo"), ("Portugal", "Lisbon"), ("Greece", "Athens"), ("India", "New Delhi"),
            ("Mexico", "Mexico City"), ("Argentina", "Buenos Aires"), ("Turkey", "Ankara"), ("Poland", "Warsaw"), ("Ireland", "Dublin")]
OPPOSITES = [("hot", "cold"), ("tall", "short"), ("early", "late"), ("happy", "sad"), ("open", "closed"), ("full", "empty"),
             ("fast", "slow"), ("heavy", "light"), ("loud", "quiet"), ("rich", "poor"), ("brave", "afraid"), ("wet", "dry"),
             ("cheap", "expensive"), ("old", "young"), ("hard", "soft"), ("inside", "outside"), ("first", "last"),
             ("win", "lose"), ("push", "pull"), ("always", "never")]
MUSIC = [
    ("How many lines does a music staff have?", "5"), ("Which instrument has 88 keys?", "Piano"),
    ("Which instrument family does the trumpet belong to?", "Brass"), ("Which instrument family does the flute belong to?", "Woodwind"),
    ("What do you call a group of four musicians?", "Quartet"), ("Which instrument is played with a bow?", "Violin"),
    ("What is the largest string instrument of an orchestra?", "Double bass"), ("Which clef is also called the G clef?", "Treble clef"),
    ("What does 'forte' tell a musician to play?", "Loudly"), ("What does 'piano' tell a musician to play?", "Softly"),
    ("Which instrument has pedals, pipes and keys?", "Organ"), ("What is the speed of a piece of music called?", "Tempo"),
    ("Which drum is played with brushes in jazz?", "Snare drum"), ("Which instrument is a xylophone's cousin in metal?", "Glockenspiel"),
    ("How many beats does a whole note last in 4/4?", "4"), ("What do you call a song for one singer in opera?", "Aria"),
    ("Which instrument do you blow and press valves on?", "Tuba"), ("Who leads an orchestra with a baton?", "Conductor"),
    ("What is a group of singers called?", "Choir"), ("Which instrument has a reed and a curved metal body?", "Saxophone"),
]
NATURE = [
    ("What gas do plants take in from the air?", "Carbon dioxide"), ("What do bees make?", "Honey"),
    ("What is the largest ocean?", "Pacific"), ("What is the tallest mountain above sea level?", "Everest"),
    ("What is the longest river in South America?", "Amazon"), ("What is frozen water called?", "Ice"),
    ("Which tree gives us acorns?", "Oak"), ("What do caterpillars turn into?", "Butterflies"),
    ("What is the largest desert of Africa?", "Sahara"), ("What do you call a baby frog?", "Tadpole"),
    ("Which season follows summer?", "Autumn"), ("Which planet do we live on?", "Earth"),
    ("What is the hottest planet?", "Venus"), ("What do you call molten rock from a volcano?", "Lava"),
    ("Which bird cannot fly but runs fast?", "Ostrich"), ("What is the largest mammal?", "Blue whale"),
    ("What makes plants green?", "Chlorophyll"), ("What do you call a group of wolves?", "Pack"),
    ("Which gas do we need to breathe?", "Oxygen"), ("What is the fastest land animal?", "Cheetah"),
]
# Questions with two choices only.
TRUE_FALSE = [("The Sun is a star.", "True", "False"), ("Penguins live at the North Pole.", "False", "True"),
              ("Sound travels faster than light.", "False", "True"), ("A tomato is a fruit.", "True", "False")]


def pick_wrong(rng, answer, pool, n=3):
    """Wrong choices of the same kind as the answer: numbers for a number, words for a word."""
    others = sorted({a for a in pool if a != answer})
    alike = [a for a in others if a.isdigit() == answer.isdigit()]
    return rng.sample(alike if len(alike) >= n else others, n)


def question(rng, text, answer, pool, image="", two=None):
    wrong = [two] if two else pick_wrong(rng, answer, pool)
    choices = [(answer, True)] + [(w, False) for w in wrong]
    rng.shuffle(choices)
    lines = ["  <Questions>", f"    <Question>{escape(text)}</Question>", "    <Answers>"]
    for c, right in choices:
        lines.append(f'      <Choices correct="true">{escape(c)}</Choices>' if right else f"      <Choices>{escape(c)}</Choices>")
    lines.append("    </Answers>")
    lines.append(f"    <Image>{escape(image)}</Image>")
    lines.append("  </Questions>")
    return "\n".join(lines)


def table(rng, rows, template=None):
    pool = [r[1] for r in rows]
    return [question(rng, template.format(r[0]) if template else r[0], r[1], pool) for r in rows]


def write(name, questions):
    with open(os.path.join(OUT, name + ".xml"), "w", encoding="utf-8") as f:
        f.write('<?xml version="1.0" encoding="utf-8"?>\n<QuestionDatabase>\n')
        f.write("\n".join(questions))
        f.write("\n</QuestionDatabase>\n")


def main():
    rng = random.Random(20261224)
    os.makedirs(OUT, exist_ok=True)
    names = [a.capitalize() for a in ANIMALS]
    write("trivia_animals", [question(rng, "Which animal is this?", names[i], names, ANIMALS[i]) for i in range(len(ANIMALS))])
    flags = [question(rng, "Which country has this flag?", c, [x[1] for x in FLAGS], img) for img, c in FLAGS]
    places = [question(rng, "What is shown in the picture?", t, [x[1] for x in PLACES], img) for img, t in PLACES[:6]]
    write("trivia_world", flags + places)
    dishes = [question(rng, "Which dish is this?", d, [x[1] for x in FOOD], img) for img, d, _ in FOOD]
    origins = [question(rng, f"Which country is {d.lower()} most linked with?", c, ["Italy", "Japan", "Mexico", "France", "Spain", "Germany", "China", "India"])
               for _, d, c in FOOD]
    write("trivia_food", dishes + origins)
    write("trivia_general", table(rng, GENERAL[:16]) + [question(rng, t, a, [], two=b) for t, a, b in TRUE_FALSE])
    write("trivia_science", [question(rng, "What is shown in the picture?", t, [x[1] for x in OBJECTS], img) for img, t in OBJECTS]
          + [question(rng, "What is the chemical symbol of water?", "H2O", ["CO2", "O2", "NaCl", "H2O"])])
    write("trivia_history", table(rng, HISTORY))
    write("roulette_capitals", table(rng, CAPITALS, "What is the capital of {}?"))
    write("roulette_sport", table(rng, SPORT))
    write("roulette_words", table(rng, OPPOSITES, "What is the opposite of '{}'?"))
    write("roulette_music", table(rng, MUSIC))
    write("roulette_nature", table(rng, NATURE))


if __name__ == "__main__":
    main()
