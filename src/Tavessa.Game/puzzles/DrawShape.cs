namespace tavessa;

/// <summary>The brush of the first touch: a square (named so for the old look) or a disc.</summary>
public enum DrawShape { Diamond = 0, Circle = 1 }
