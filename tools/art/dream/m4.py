"""stub"""


def register(reg):
    pass
