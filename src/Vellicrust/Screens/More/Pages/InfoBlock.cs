namespace Vellicrust.Screens.More.Pages;

/// <summary>One card of an information page: a small picture (a registry name), a heading and a paragraph.</summary>
public sealed record InfoBlock(string picture, string heading, string body);
