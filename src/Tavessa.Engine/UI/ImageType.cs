namespace Tavessa.Engine.UI;

/// <summary>Simple: the picture stretched over the rectangle. Sliced: corners kept, edges and centre stretched.</summary>
public enum ImageType { Simple, Sliced }
