/// <summary>An easing curve in Penner's form: elapsed time, start value, change, duration.</summary>
public delegate float EaseDelegate(float t, float b, float c, float d);
