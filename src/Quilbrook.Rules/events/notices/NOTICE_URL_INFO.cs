namespace Quilbrook.Events;

/// <summary>A page that the title shows, and the address behind its link button.</summary>
public sealed record NOTICE_URL_INFO(string URL, string Link);
