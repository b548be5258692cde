namespace Tavessa.Engine.Typography;

/// <summary>Wrap: lines break to fit the width. Overflow: lines break only at line feeds and may run past the edge.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>Truncate: lines that do not fit the height wholly are not shown. Overflow: every line shows.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
