namespace tavessa;

/// <summary>A one-cell move of a sliding block; up is towards row 0.</summary>
public enum BlockMove { None, Left, Right, Up, Down }
