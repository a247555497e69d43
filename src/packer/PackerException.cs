using System;

namespace Orvik.Packer;

/// <summary>A bad command line or content folder, told in one line.</summary>
sealed class PackerException(string message) : Exception(message);
