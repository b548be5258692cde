using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>Fills a frame's draw list from a world (the UI renderer of the engine).</summary>
public delegate void DrawListBuilder(World world, DrawList list);
