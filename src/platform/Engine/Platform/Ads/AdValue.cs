namespace Engine;

/// <summary>What one impression earned.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, AdValuePrecision Precision);
