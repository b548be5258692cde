/// <summary>How a placement network's video ended.</summary>
public enum ShowResult { Failed, Skipped, Finished }
