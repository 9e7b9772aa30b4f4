// TODO(engine): the entry point.
return 1;
