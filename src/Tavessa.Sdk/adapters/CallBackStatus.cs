/// <summary>The result of a channel video.</summary>
public enum CallBackStatus { SUCCEED = 0, FAILURE = 1 }
