namespace L_SDK;

/// <summary>The system languages the SDK layer tells apart.</summary>
public enum SystemLanguageKind { Chinese, ChineseSimplified, ChineseTraditional, Japanese, Other }
