namespace Engine;

/// <summary>What one impression earned, reported by the <c>Paid</c> events.</summary>
/// <param name="ValueMicros">The earnings in millionths of the currency unit (1,000,000 is 1 USD).</param>
/// <param name="CurrencyCode">The ISO 4217 currency code, e.g. "USD".</param>
/// <param name="Precision">How exact the value is.</param>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, AdValuePrecision Precision);
