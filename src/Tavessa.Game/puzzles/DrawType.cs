namespace tavessa;

/// <summary>Whether a drawing wipes its picture away or paints it into view.</summary>
public enum DrawType { Eraser = 0, Draw = 1 }
